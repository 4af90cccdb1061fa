namespace Pipblade.Game.UI.Tooltips;

/// <summary>Tells a tap from a press that is held long enough to ask for a tooltip.</summary>
public sealed class LongPress
{
    private float? _pressedAt;

    /// <summary>Whether a press is going on that is still short enough to be a tap.</summary>
    public bool IsTap => Time.Elapsed - _pressedAt < ConfigsData.TooltipConfig.HoldToShowDuration;

    /// <summary>Seconds since the press began; 0 while there is none.</summary>
    public float HeldFor => _pressedAt is { } pressedAt ? Time.Elapsed - pressedAt : 0f;

    public void Begin() => _pressedAt = Time.Elapsed;

    public void End() => _pressedAt = null;

    /// <summary>True once for each press that has grown too long to be a tap.</summary>
    public bool TakeHold()
    {
        if (_pressedAt is null || IsTap)
            return false;

        End();
        return true;
    }
}
