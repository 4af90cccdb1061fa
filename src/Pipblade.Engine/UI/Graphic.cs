namespace Pipblade.Engine.UI;

/// <summary>Something drawn in the rectangle of a <see cref="RectNode"/> on a canvas.</summary>
public abstract class Graphic : Renderer, ILayoutSize
{
    /// <summary>Multiplied into whatever is drawn.</summary>
    public virtual Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind. Controls are hit without it.</summary>
    public bool IsRaycastTarget { get; set; }

    public virtual float PreferredWidth => 0f;
    public virtual float PreferredHeight => 0f;

    /// <summary>Whether a point of the rectangle, in the node's own space, is solid to the pointer.</summary>
    public virtual bool IsSolidAt(Vector2 localPoint) => true;

    /// <summary>Call when the preferred size may have changed, so that the layouts around are rebuilt.</summary>
    protected void InvalidateLayout() => LayoutQueue.Invalidate(Node);
}
