namespace Pipblade.Engine.Graphics;

/// <summary>A line round a mesh's silhouette, <paramref name="Width"/> screen units thick; none at width 0.</summary>
public readonly record struct Outline(Color Color, float Width)
{
    public static Outline None => default;

    /// <summary>The dark line of drawn art.</summary>
    public static Outline Ink => new(Color.Hex(0x1b1030), 7f);
}
