using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipblade.Desktop.Devices;

/// <summary>A rectangle of the desktop, in the window library's screen units.</summary>
public readonly record struct DesktopArea(int X, int Y, int Width, int Height)
{
    public int Overlap(DesktopArea other, out int height)
    {
        height = Math.Max(0, Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y));
        return Math.Max(0, Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X));
    }
}

/// <summary>
/// Where the player left the window, kept in the data folder for the next start: its place and size as a window, and
/// whether it was full screen.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool IsFullScreen)
{
    public const string FileName = "window.json";

    /// <summary>How much of the window's top, where it is grabbed, must lie on one monitor.</summary>
    private const int GripWidth = 100;
    private const int GripHeight = 40;

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    [JsonIgnore]
    public DesktopArea Area => new(X, Y, Width, Height);

    /// <summary>The placement saved in the folder; none when there is no file, or it cannot be read.</summary>
    public static WindowPlacement? Read(string dataFolder)
    {
        try
        {
            return PlainFile.ReadText(Path.Combine(dataFolder, FileName), PlainFile.LongestSmallFile) is { } text
                ? JsonSerializer.Deserialize<WindowPlacement>(text, Format)
                : null;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Writes through a draft, so that a process killed halfway leaves the last placement whole.</summary>
    /// <exception cref="IOException">The folder cannot be written to.</exception>
    public void Write(string dataFolder) =>
        PlainFile.WriteWhole(Path.Combine(dataFolder, FileName), JsonSerializer.Serialize(this, Format), ".draft");

    /// <summary>
    /// Whether the window can open here: no smaller than <paramref name="smallest"/>, no larger than the largest monitor,
    /// and with the top of it on a monitor, where it can be grabbed. A monitor that has gone since leaves it on none.
    /// </summary>
    public bool FitsOn(IReadOnlyList<DesktopArea> monitors, (int Width, int Height) smallest)
    {
        if (Width < smallest.Width || Height < smallest.Height)
            return false;
        if (!monitors.Any(monitor => Width <= monitor.Width && Height <= monitor.Height))
            return false;

        var grip = Area with { Height = Math.Min(Height, GripHeight) };
        return monitors.Any(monitor =>
            grip.Overlap(monitor, out var height) >= Math.Min(GripWidth, Width) && height >= grip.Height
        );
    }
}
