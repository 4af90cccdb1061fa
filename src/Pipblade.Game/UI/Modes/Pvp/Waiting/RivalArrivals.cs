namespace Pipblade.Game.UI.Modes.Pvp.Waiting;

/// <summary>A wait during which the simulated rivals turn up, in fits and starts, along a curve picked by chance.</summary>
public sealed class RivalArrivals(int total, int alreadyThere, float duration)
{
    private static readonly Vector2 UpdateInterval = new(0.1f, 0.5f);

    private readonly Ease _ease = GetRandomEase();
    private readonly int _initialCount = Math.Clamp(alreadyThere, 0, total);
    private readonly float _duration = duration;
    private float _untilNextUpdate;

    public int Total => total;
    public int Found { get; private set; }
    public float CurrentTimer { get; private set; } = duration;
    public bool IsOver => CurrentTimer <= 0f;

    /// <summary>Any of the curves that neither overshoot nor bounce, and so never take a rival back.</summary>
    public static Ease GetRandomEase() => (Ease)CosmeticRng.Range((int)Ease.InSine, (int)Ease.InOutCirc + 1);

    /// <returns>Whether there is something new to show.</returns>
    public bool Advance(float seconds)
    {
        CurrentTimer = Math.Max(CurrentTimer - seconds, 0f);
        _untilNextUpdate -= seconds;
        if (_untilNextUpdate > 0f && !IsOver)
            return false;

        _untilNextUpdate += CosmeticRng.Range(UpdateInterval.X, UpdateInterval.Y);
        var share = IsOver ? 1f : _ease.Evaluate(1f - CurrentTimer / _duration);
        Found = _initialCount + Maths.RoundToInt(Maths.Clamp01(share) * (total - _initialCount));
        return true;
    }
}
