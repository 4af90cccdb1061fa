namespace Pipblade.Game.Gameplay.Board;

/// <summary>A timeline being built, with the pace and pitch it has reached: each step is quicker and higher than the last.</summary>
public sealed class BoardSequenceContext(Timeline timeline)
{
    private const float ShortestPause = 0.1f;

    public Timeline Timeline { get; } = timeline;

    /// <summary>The pause between two steps, in seconds.</summary>
    public float HighlightDelay { get; set; } = ConfigsData.BoardConfig.BetweenDiceHighlightsDelay;

    public float HighlightPitch { get; set; } = 1f;
    public float EffectPitch { get; set; } = 1f;

    /// <summary>Shortens the running pause by a percentage, and appends it.</summary>
    public Timeline AppendPause(float reduction)
    {
        HighlightDelay *= 1f - reduction / 100f;
        return Timeline.AppendInterval(MathF.Max(HighlightDelay, ShortestPause));
    }

    /// <summary>Raises the highlight pitch by a percentage, and returns the pitch from before.</summary>
    public float RaiseHighlightPitch(float change)
    {
        var pitch = HighlightPitch;
        HighlightPitch += change / 100f;
        return pitch;
    }
}
