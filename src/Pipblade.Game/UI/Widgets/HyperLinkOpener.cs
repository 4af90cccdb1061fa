namespace Pipblade.Game.UI.Widgets;

/// <summary>Opens the link that is clicked in its node's label. For authored texts only, never for typed ones.</summary>
public sealed class HyperLinkOpener : Component, IClickHandler
{
    public void OnClick(PointerEvent pointer)
    {
        if (RectNode.ScreenToLocal(pointer.Position) is { } point && Node.Require<Label>().LinkAt(point) is { } link)
            WebLinks.Open(link);
    }
}
