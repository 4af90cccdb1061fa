namespace Pipblade.Engine.Scenes;

/// <summary>The current stage's frame clock. "Scaled" time follows <see cref="Scale"/>; unscaled time never stops.</summary>
public static class Time
{
    private static Stage Stage => Stage.Current;

    public static int Frame => Stage.Frame;

    /// <summary>Scaled seconds since the last frame.</summary>
    public static float Delta => Stage.Delta;
    public static float UnscaledDelta => Stage.UnscaledDelta;

    /// <summary>Scaled seconds since the stage was made.</summary>
    public static float Elapsed => (float)Stage.Elapsed;
    public static float UnscaledElapsed => (float)Stage.UnscaledElapsed;

    /// <summary>How fast game time runs; a change takes effect from the next frame.</summary>
    public static float Scale
    {
        get => Stage.TimeScale;
        set => Stage.TimeScale = MathF.Max(0f, value);
    }

    /// <summary>Scaled seconds in one physics step.</summary>
    public static float FixedDelta
    {
        get => Stage.FixedDelta;
        set => Stage.FixedDelta = MathF.Max(0.0001f, value);
    }

    /// <summary>The device's own clock, which the player can set to anything.</summary>
    public static TimeProvider Device => Stage.DeviceClock;
}
