namespace Pipblade.Engine.Graphics;

/// <summary>A component that shows something. It is asked to draw only when there is a picture to make, never headless.</summary>
public abstract class Renderer : Component
{
    /// <summary>
    /// In the world, and within a 3D object on a canvas, higher orders are drawn over lower ones and equal ones from back
    /// to front. The rectangles of a canvas ignore it and go by the hierarchy.
    /// </summary>
    public int Order { get; set; }

    /// <summary>Whether drawing has thrown before; only the first time is logged.</summary>
    internal bool HasFailed { get; set; }

    internal virtual Opacity Opacity => Opacity.Flat;

    /// <summary>Adds this renderer's shapes, in its node's own space.</summary>
    public abstract void Draw(DrawList list);
}

/// <summary>How a renderer hides what is behind it, which decides when it is drawn.</summary>
internal enum Opacity
{
    Solid,
    Translucent,
    Flat,
}
