namespace Pipblade.Engine.UI;

/// <summary>Hides, from the eye and from the pointer, whatever under its node lies outside the node's rectangle.</summary>
public sealed class RectClip : Component, IDrawClip
{
    /// <summary>Negative values let the content reach beyond that edge.</summary>
    public Insets Padding { get; set; }

    public Rect ClipRect => Padding.Shrink(RectNode.Rect);
}
