namespace Pipblade.Desktop.Rendering;

/// <summary>
/// Where a frame's drawing went, in milliseconds: composing its draw list (with the pictures it waited for), the calls
/// that hand it to the card, the card's work on them until it is done, and the swap of the buffers.
/// </summary>
public readonly record struct FrameParts(double Compose, double Calls, double Raster, double Swap)
{
    /// <summary>Of <see cref="Compose"/>, the time spent waiting for pictures being painted and handing them over.</summary>
    public double Pictures { get; init; }

    /// <summary>Of <see cref="Calls"/>, those that drew the mesh layer and the held picture, before the window's own.</summary>
    public double Layer { get; init; }
}
