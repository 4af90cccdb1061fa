namespace Pipblade.Game.Debug.Elements;

/// <summary>A button as wide as the page.</summary>
public class DDMButton : DDMElement
{
    private Action? _onClick;
    private KitButton _button = null!;

    /// <summary>Greys the button where its press would do nothing, and lights it again.</summary>
    public DDMButton Usable(bool isUsable)
    {
        _button.Interactable = isUsable;
        return this;
    }

    public static DDMButton Create(DDMContext context, string label, Action onClick) =>
        Create(context, context.Config.ButtonPrefab, label, onClick);

    protected static T Create<T>(DDMContext context, ITemplate<T> template, string label, Action onClick)
        where T : DDMButton
    {
        var element = Place(context, template, label);
        element._onClick = onClick;
        return element;
    }

    protected static T Build<T>(Tone tone)
        where T : DDMButton, new()
    {
        var element = Composing.Root<T>().StretchX().Tall(RowHeight);
        element._button = element.Button(null, tone, () => element._onClick?.Invoke()).Sized(900, RowHeight);
        element.Caption = element._button.Label;
        return element;
    }

    [Template]
    private static DDMButton Build() => Build<DDMButton>(Tone.Blue);
}

/// <summary>A button that leads to more controls.</summary>
public sealed class DDMSubmenu : DDMButton
{
    private const string ClosedMark = "> ";
    private const string OpenMark = "\u25BC ";

    public static new DDMSubmenu Create(DDMContext context, string label, Action action) =>
        Create(context, context.Config.SubmenuPrefab, $"{ClosedMark}{label}", action);

    /// <summary>Points the mark down while the controls that it leads to are unfolded under it.</summary>
    public void ShowOpen(bool isOpen) =>
        Caption.Text = (isOpen ? OpenMark : ClosedMark) + Node.Name[ClosedMark.Length..];

    [Template]
    private static DDMSubmenu Build() => Build<DDMSubmenu>(Tone.Violet);
}
