namespace Pipblade.Game.UI.Framework;

/// <summary>Geometry for scrolling to a place.</summary>
public static class UIExtension
{
    /// <summary>The upright box round <paramref name="source"/> in the target's own space; empty without a source.</summary>
    public static Rect TransformBoundsTo(this RectNode? source, Node target) => source?.BoundsIn(target) ?? default;

    /// <summary>A distance in units as a share of the length that the view can scroll; 0 when it cannot scroll at all.</summary>
    public static float NormalizeScrollDistance(this ScrollView scrollView, Axis axis, float distance)
    {
        var hidden = (scrollView.Content.TransformBoundsTo(scrollView.Viewport).Size - scrollView.Viewport.Size).On(
            axis
        );
        return hidden == 0f ? 0f : distance / hidden;
    }
}
