namespace Pipblade.Game.Debug.Elements;

/// <summary>What may be typed into a debug input.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
}

/// <summary>A labelled field that reports every change of its text.</summary>
public class DDMInput : DDMElement
{
    public TextField Field { get; private set; } = null!;

    public static DDMInput Create(
        DDMContext context,
        string label,
        InputContentType contentType,
        bool singleLine,
        string initialText,
        Action<string> onChange
    )
    {
        var element = Place(
            context,
            singleLine ? context.Config.InputSingleLinePrefab : context.Config.InputPrefab,
            label
        );
        element.Prepare(contentType, initialText);
        element.Field.Changed += onChange;
        return element;
    }

    public static DDMInput Create(
        DDMContext context,
        string label,
        InputContentType contentType,
        bool singleLine,
        Func<string> initialText,
        Action<string> onChange
    ) => Create(context, label, contentType, singleLine, initialText(), onChange);

    /// <summary>Sets the hint that an emptied field shows.</summary>
    public DDMInput ShowWhileEmpty(string placeholder)
    {
        if (Field.Placeholder?.Get<Label>() is { } hint)
            (hint.IsLiteral, hint.Text) = (true, placeholder);
        return this;
    }

    protected static T Build<T>(float fieldWidth)
        where T : DDMInput, new() =>
        BuildRow<T>().With(element => element.Field = element.TextBox(maxLength: 11).Sized(fieldWidth, RowHeight));

    protected void Prepare(InputContentType contentType, string text)
    {
        if (contentType == InputContentType.IntegerNumber)
            Field.Accepts = typed => typed.Value is '-' or (>= '0' and <= '9');
        Field.SetSilently(text);
    }

    [Template]
    private static DDMInput Build() => Build<DDMInput>(460);

    [Template("DDMInputSingleLine")]
    private static DDMInput BuildSingleLine() => Build<DDMInput>(280);
}

/// <summary>A labelled field whose text is handed over when its button is pressed.</summary>
public sealed class DDMInputButton : DDMInput
{
    private KitButton _button = null!;
    private Label _nowTag = null!;
    private Func<string>? _shown;

    /// <summary>Greys the button where its press would do nothing, and lights it again.</summary>
    public DDMInputButton Usable(bool isUsable)
    {
        _button.Interactable = isUsable;
        return this;
    }

    public static DDMInputButton Create(
        DDMContext context,
        string label,
        string buttonLabel,
        InputContentType contentType,
        string initialText,
        Action<string> onClick
    )
    {
        var element = Place(context, context.Config.InputButtonPrefab, label);
        element.Prepare(contentType, initialText);
        element._button.Label.Text = buttonLabel;
        element._button.Clicked += () => onClick(element.Field.Text);
        return element;
    }

    public static DDMInputButton Create(
        DDMContext context,
        string label,
        string buttonLabel,
        InputContentType contentType,
        Func<string> initialText,
        Action<string> onClick
    ) => Create(context, label, buttonLabel, contentType, initialText(), onClick);

    /// <summary>
    /// Marks the number in the field "now" while it is the <paramref name="shown"/> one, so that a value that is there
    /// to be read is not taken for an amount to be handed over.
    /// </summary>
    public void TagShown(Func<string> shown) => _shown = shown;

    protected override void OnUpdate() =>
        _nowTag.Node.SetActive(_shown is not null && !Field.IsFocused && Field.Text == _shown());

    [Template]
    private static DDMInputButton Build() =>
        Build<DDMInputButton>(260)
            .With(element =>
            {
                element._button = element.Button(null, Tone.Green, null).Sized(170, RowHeight);
                // The number keeps to the right, clear of the tag on the left.
                element.Field.Label.Alignment = Anchor.Right;
                element._nowTag = element
                    .Field.Label(TextStyle.Caption with { Color = Theme.SoftText })
                    .Literal()
                    .Aligned(Anchor.Left)
                    .Stretch((16f, 8f));
                element._nowTag.Text = "now";
                element._nowTag.Node.SetActive(false);
            });
}
