using System.Runtime;

namespace Pipblade.Engine.Scenes;

/// <summary>
/// Puts off the collector from a frame that builds much at once, such as a battle's setup, to the next one. Left to
/// itself, the collector stops such a frame, already the longest of its screen, once for every few megabytes that it
/// allocates, and each time copies the young objects that the setup has just made and still holds; put off, it stops
/// the next frame once, for the same objects.
/// </summary>
public static class CollectorHold
{
    private static Stage? _holder;

    /// <summary>
    /// Whether frames are held at all: only where a player sees them, since the hold is the whole process's and a
    /// frame without a window is never waited for.
    /// </summary>
    public static bool IsEnabled { get; set; }

    /// <summary>
    /// From now until the current stage's next frame begins, lets the process allocate up to <paramref name="bytes"/>
    /// without a collection, if the collector has that room at hand; beyond that, it collects as usual.
    /// </summary>
    public static void OverFrame(long bytes)
    {
        var stage = Stage.Current;
        if (!IsEnabled || Interlocked.CompareExchange(ref _holder, stage, null) is not null)
            return;

        try
        {
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && GC.TryStartNoGCRegion(bytes, true))
                return;
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Another hold is under way, or the size is more than the collector can set aside: the frame goes as usual.
        }

        _holder = null;
    }

    /// <summary>Ends the hold that <paramref name="stage"/> began, if any: called as each of its frames begins, and as it ends.</summary>
    internal static void End(Stage stage)
    {
        if (_holder != stage || Interlocked.CompareExchange(ref _holder, null, stage) != stage)
            return;

        try
        {
            // A frame that allocated more than it set aside has ended the hold already, with a collection.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Ended meanwhile by a collection.
        }
    }
}
