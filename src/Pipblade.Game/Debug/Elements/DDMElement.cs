namespace Pipblade.Game.Debug.Elements;

/// <summary>A row of a debug page. Its words are for developers, so they are shown as they are and never translated.</summary>
public abstract class DDMElement : Component
{
    protected const float RowHeight = 100f;

    protected Label Caption { get; set; } = null!;

    /// <summary>Starts a row that has its caption on the left.</summary>
    protected static T BuildRow<T>()
        where T : DDMElement, new()
    {
        var row = Composing.Root<T>().StretchX().Tall(RowHeight);
        row.AsRow(16);
        row.Caption = row.Label(TextStyle.Caption).Literal().Aligned(Anchor.Left).Flex().Tall(RowHeight);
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
        element.Caption = element.Label(TextStyle.Hint).Literal();
        return element;
    }
}
