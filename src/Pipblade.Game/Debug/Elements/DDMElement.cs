namespace Pipblade.Game.Debug.Elements;

/// <summary>
/// A row of a debug page. Its words are for developers, so they are shown as they are and never looked up as keys; the
/// names of the game's things in them come in the words that the game gives them.
/// </summary>
public abstract class DDMElement : Component
{
    protected const float RowHeight = 100f;

    /// <summary>A row's words, as large as a screen's body text: the page is read at the smallest window too.</summary>
    protected static TextStyle Words { get; } = TextStyle.Body with { Wraps = false };

    protected Label Caption { get; set; } = null!;

    /// <summary>Starts a row that has its caption on the left.</summary>
    protected static T BuildRow<T>()
        where T : DDMElement, new()
    {
        var row = Composing.Root<T>().StretchX().Tall(RowHeight);
        row.AsRow(16);
        row.Caption = row.Label(Words).Literal().Aligned(Anchor.Left).Flex().Tall(RowHeight);
        return row;
    }

    protected static T Place<T>(DDMContext context, ITemplate<T> template, string label)
        where T : DDMElement
    {
        var element = template.Instantiate(context.Parent);
        element.Node.Name = label;
        element.Caption.Text = label;
        return element;
    }

    protected static Toggle Bind(Toggle toggle, bool isOn, Action<bool> onChange)
    {
        toggle.SetSilently(isOn);
        toggle.Changed += onChange;
        return toggle;
    }
}

/// <summary>A line of text.</summary>
public sealed class DDMLabel : DDMElement
{
    public static DDMLabel Create(DDMContext context, string text) => Place(context, context.Config.LabelPrefab, text);

    [Template]
    private static DDMLabel Build()
    {
        var element = Composing.Root<DDMLabel>().StretchX().FitHeight();
        element.AsColumn(0, padding: 8);
        element.Caption = element.Label(TextStyle.Body with { Color = Theme.SoftText }).Literal();
        return element;
    }
}
