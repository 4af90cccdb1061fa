namespace Pipblade.Game.Debug.Host;

/// <summary>What a <see cref="CustomDebugger"/> builds its screen with.</summary>
public sealed class DebugScreen(DDMContext page)
{
    public DDMLabel Label(string text) => DDMLabel.Create(page, text);

    public DDMButton Button(string label, Action onClick) => DDMButton.Create(page, label, onClick);

    public void Toggle(string label, bool isOn, Action<bool> onChange) =>
        DDMCheckbox.Create(page, label, isOn, onChange);

    /// <summary>
    /// A field that reports every change; it starts with <paramref name="shown"/>, and shows the placeholder while empty.
    /// A click empties it for a new number, as no one means to type after the one shown.
    /// </summary>
    public void InputField(string label, string placeholder, Action<string> onChange, Func<int> shown)
    {
        var input = DDMInput
            .Create(page, label, InputContentType.IntegerNumber, false, $"{shown()}", onChange)
            .ShowWhileEmpty(placeholder);
        input.Field.ClearsOnFocus = true;
    }

    /// <summary>
    /// A field with a button; after a press the field shows <paramref name="shown"/> afresh. The button hands over only
    /// what was typed since, and is greyed until then: the number shown is there to be read, and an "Add" row would
    /// otherwise add it to itself. Unless <paramref name="isPresent"/> is false (the number is what was last typed),
    /// the number shown is marked as what there is now.
    /// </summary>
    public void ButtonWithInput(
        string label,
        string placeholder,
        Action<string> onClick,
        Func<int> shown,
        bool isPresent = true
    )
    {
        DDMInputButton? row = null;
        row = DDMInputButton.Create(
            page,
            label,
            "Go",
            InputContentType.IntegerNumber,
            $"{shown()}",
            typed =>
            {
                onClick(typed);
                row?.Field.SetSilently($"{shown()}");
                row?.Usable(false);
            }
        );
        row.ShowWhileEmpty(placeholder);
        row.Usable(false);
        row.Field.ClearsOnFocus = true;
        row.Field.Changed += typed => row.Usable(typed.Length > 0);
        if (isPresent)
            row.TagShown(() => $"{shown()}");
    }

    /// <summary>One tick box for each option, of which one is ticked.</summary>
    public void RadioGroup(IEnumerable<string> options, string selected, Action<string> onSelect)
    {
        var boxes = new Dictionary<string, Toggle>();
        foreach (var option in options)
        {
            boxes[option] = DDMCheckbox.Create(
                page,
                option,
                option == selected,
                _ =>
                {
                    foreach (var (name, box) in boxes)
                        box.SetSilently(name == option);
                    onSelect(option);
                },
                isOneOfGroup: true
            );
        }
    }

    /// <summary>A heading that folds its content in and out.</summary>
    public void Foldout(string title, bool isOpened, Action<DebugScreen> content)
    {
        var body = page.Parent.Column(12).StretchX().Node;
        body.SetActive(isOpened);
        DDMSubmenu? heading = null;
        heading = DDMSubmenu.Create(
            page,
            title,
            () =>
            {
                body.SetActive(!body.IsActive);
                heading?.ShowOpen(body.IsActive);
            }
        );
        heading.ShowOpen(isOpened);
        body.BringToFront();
        content(new DebugScreen(page with { Parent = body }));
    }

    public void Close() => page.Main.CloseMenu();
}
