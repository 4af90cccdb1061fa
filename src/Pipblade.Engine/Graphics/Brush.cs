namespace Pipblade.Engine.Graphics;

/// <summary>How a shape is coloured. A plain <see cref="Color"/> converts to one.</summary>
public readonly record struct Brush(Color Tint)
{
    /// <summary>From full colour at 0 to none at 1.</summary>
    public float Grey { get; init; }

    /// <summary>A turn of the colour wheel in degrees.</summary>
    public float Hue { get; init; }

    /// <summary>From the true colours at 0 to a white silhouette at 1, before the tint.</summary>
    public float Flash { get; init; }

    /// <summary>Whether the shape adds light to what is behind it instead of covering it.</summary>
    public bool IsAdditive { get; init; }

    public static implicit operator Brush(Color tint) => new(tint);
}
