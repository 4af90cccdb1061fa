using System.Runtime;

namespace Pipblade.Engine.Scenes;

/// <summary>
/// Keeps the collector from stopping the game's thread for a full collection while a screen is set up and first
/// drawn. Such a setup allocates much at once, and a full collection that it happens to bring due, compacting the
/// oldest objects as this game has them compacted, would stop that frame, already the longest of its screen, for
/// many milliseconds. Meanwhile the collector makes its full collections in the background, as the game plays on;
/// the young ones it makes as ever. A few frames later it goes back to its own way, and compacts when it next sees fit.
/// </summary>
public static class CollectorCalm
{
    /// <summary>Frames after the one that began the calm, whose step and drawing it covers, to the one that ends it.</summary>
    public const int Frames = 2;

    private static GCLatencyMode? _before;

    /// <summary>Counts the calms begun, so that a later calm is not ended by an earlier one's end.</summary>
    private static int _calms;

    /// <summary>Whether a calm is under way.</summary>
    public static bool IsCalm => _before is not null;

    /// <summary>From now until <see cref="Frames"/> frames of the current stage have begun; a calm under way is drawn out.</summary>
    public static void OverSetup()
    {
        var mode = GCSettings.LatencyMode;
        // A collector that makes no collection in the background has no other way, and a hold on it is another's.
        if (_before is null && mode is not (GCLatencyMode.Interactive or GCLatencyMode.Batch))
            return;
        _before ??= mode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        if (GCSettings.LatencyMode != GCLatencyMode.SustainedLowLatency)
        {
            _before = null;
            return;
        }

        EndAfterFrames(++_calms).Forget();
    }

    private static async FrameTask EndAfterFrames(int calm)
    {
        try
        {
            await FrameTask.Frames(Frames);
        }
        finally
        {
            if (calm == _calms)
                End();
        }
    }

    /// <summary>Gives the collector back its own way.</summary>
    public static void End()
    {
        if (_before is not { } before)
            return;
        _before = null;
        if (GCSettings.LatencyMode == GCLatencyMode.SustainedLowLatency)
            GCSettings.LatencyMode = before;
    }
}
