namespace Pipblade.Game.App.Feedback;

/// <summary>The strengths of shakes and haptic pulses, and the timing of small celebrations in the menus.</summary>
public sealed class FeedbackConfig : ConfigRecord
{
    public IReadOnlyList<HapticData> Haptics { get; init; } = [];
    public IReadOnlyList<ScreenShakeData> ScreenShakes { get; init; } = [];

    /// <summary>Seconds before the dungeon map scrolls to its centre.</summary>
    public float ScrollDelay { get; init; }
    public float ScrollDuration { get; init; }
    public Ease ScrollEase { get; init; }

    public required string LevelFailSound { get; init; }
    public required string LevelWinSound { get; init; }

    public Color UpgradeCardFlashColor { get; init; } = Color.White;
    public float UpgradeFxDuration { get; init; } = 0.25f;
    public float UpgradeCardScale { get; init; } = 1.25f;
    public HapticType UpgradeHaptic { get; init; } = HapticType.Medium;

    /// <summary>Seconds of one pulse of a reward's progress display.</summary>
    public float ProgressDurationPerCount { get; init; } = 0.5f;
    public float ProgressDelay { get; init; } = 0.5f;
    public Vector2 ProgressPunchScale { get; init; } = new(0.15f, 0f);
    public Color ProgressFlashColor { get; init; } = Color.White;

    public Dictionary<HapticType, HapticData> GetCachedHaptics() => Haptics.ToDictionary(row => row.Type);

    public Dictionary<ScreenShakeType, ScreenShakeData> GetCachedScreenShakeData() =>
        ScreenShakes.ToDictionary(row => row.Type);
}

public sealed record HapticData(HapticType Type, float Amplitude, float Sharpness);

public sealed record ScreenShakeData(ScreenShakeType Type, float Intensity, float Duration);
