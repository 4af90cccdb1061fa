namespace Pipblade.Desktop.Rendering;

/// <summary>What the renderer's textures hold on the card, by what they are for, in bytes of four-byte pixels.</summary>
/// <remarks>
/// A software renderer keeps them in the process's own memory, so these are a share of its resident size. Counted as
/// they are made and let go, on the thread that draws.
/// </remarks>
public static class CardMemory
{
    /// <summary>The painted pictures' pages and the rasters that have textures of their own.</summary>
    public static long Pictures { get; private set; }

    /// <summary>The offscreen pictures that meshes are drawn into, smoothed or held.</summary>
    public static long Offscreen { get; private set; }

    /// <summary>The depths that the offscreen pictures share.</summary>
    public static long Depth { get; private set; }

    public static long Total => Pictures + Offscreen + Depth;

    /// <summary>The most that they held at once.</summary>
    public static long Most { get; private set; }

    internal static long Of(int width, int height) => 4L * width * height;

    internal static void AddPictures(long bytes)
    {
        Pictures += bytes;
        Most = Math.Max(Most, Total);
    }

    internal static void AddOffscreen(long bytes)
    {
        Offscreen += bytes;
        Most = Math.Max(Most, Total);
    }

    internal static void AddDepth(long bytes)
    {
        Depth += bytes;
        Most = Math.Max(Most, Total);
    }
}
