namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>Tells a view that polls a timed upgrade when it has something new to show.</summary>
public sealed class UpgradeCountdown
{
    private (long Seconds, bool IsOver)? _shown;

    public static string Format(TimeSpan time) => $"{(time > TimeSpan.Zero ? time : TimeSpan.Zero):hh\\:mm\\:ss}";

    /// <summary>True the first time, once a second after that, and at the moment the time runs out.</summary>
    public bool HasTicked(TimeSpan timeLeft)
    {
        var now = (timeLeft.Ticks / TimeSpan.TicksPerSecond, timeLeft <= TimeSpan.Zero);
        if (_shown == now)
            return false;

        _shown = now;
        return true;
    }

    public void Reset() => _shown = null;
}
