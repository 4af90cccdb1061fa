namespace Pipblade.Game.Gameplay.Board;

// Effects that go on by themselves after they have fired, such as a volley or an enemy's wind-up.
public sealed partial class BoardManager
{
    private readonly object _runningEffects = new();

    /// <summary>The fight was won, lost or left.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>A timeline that ends as soon as the fight is decided, before the room's exit effects have played.</summary>
    public Timeline NewEffectTimeline()
    {
        var timeline = new Timeline().For(_runningEffects);
        if (IsDecided)
            timeline.Kill();
        return timeline;
    }

    /// <summary>Stops the game's time until the returned timeline, which runs in real time, completes or is cut short.</summary>
    public Timeline StopTime()
    {
        var timeline = NewEffectTimeline().Unscaled();
        if (IsDecided)
            return timeline;

        Time.Scale = 0f;
        return timeline.OnKill(() => Time.Scale = 1f);
    }

    public void CancelRunningEffects()
    {
        IsDecided = true;
        Tween.KillAllOf(_runningEffects);
    }
}
