namespace Pipblade.Engine.Graphics;

/// <summary>A canvas: everything under its node is drawn after the world, in hierarchy order.</summary>
public interface IDrawLayer
{
    /// <summary>False for a canvas that is merely a part of the canvas or the world around it.</summary>
    bool StartsLayer { get; }

    /// <summary>Higher layers are drawn over lower ones.</summary>
    int SortingOrder { get; }

    /// <summary>Whether world positions under it are screen positions. Overlays are drawn over all other layers.</summary>
    bool IsOverlay { get; }
}

/// <summary>Fades everything on and under its node.</summary>
public interface IDrawGroup
{
    float Alpha { get; }
}

/// <summary>Hides whatever on and under its node lies outside a rectangle.</summary>
public interface IDrawClip
{
    /// <summary>The visible area in the node's own space.</summary>
    Rect ClipRect { get; }
}
