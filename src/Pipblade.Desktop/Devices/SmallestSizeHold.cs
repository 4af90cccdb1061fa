namespace Pipblade.Desktop.Devices;

/// <summary>
/// Holds a window at its smallest size where the desktop lets a resize go under it, which a desktop without a window
/// manager, or a careless one, does. It asks once for each size that it finds the window at, so that a window manager
/// that refuses is not asked again every frame, and never for more than the room that the monitor leaves.
/// </summary>
public sealed class SmallestSizeHold((int Width, int Height) smallest)
{
    private (int Width, int Height)? _askedAt;

    /// <summary>The size to ask for, the window being <paramref name="size"/>; none if it is large enough, or was already asked for at this size.</summary>
    /// <param name="room">The most that the window may take of its monitor.</param>
    public (int Width, int Height)? Ask((int Width, int Height) size, (int Width, int Height) room)
    {
        var wanted = (
            Width: Math.Max(size.Width, Math.Min(smallest.Width, room.Width)),
            Height: Math.Max(size.Height, Math.Min(smallest.Height, room.Height))
        );
        if (wanted == size)
        {
            _askedAt = null;
            return null;
        }

        if (_askedAt == size)
            return null;

        _askedAt = size;
        return wanted;
    }
}
