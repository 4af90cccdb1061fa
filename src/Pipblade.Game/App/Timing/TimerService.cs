/*
 * Keeps three lists of slots, one for each kind of timer, and walks them in OnUpdate: per-frame
 * listeners first, then delays, then intervals. Fill puts a callback into the first empty slot or
 * appends a new one; Empty only clears the callback, so the slot stays for reuse. A delay added by
 * a per-frame listener is therefore already counted down in the same frame.
 */
namespace Pipblade.Game.App.Timing;

/// <summary>Runs callbacks every frame, after a delay or at an interval, counted in scaled time.</summary>
public sealed class TimerService : IService
{
    // Slots are emptied and reused, never removed, so a callback may add and remove timers during the tick.
    private readonly List<UpdateAction> _updateActions = [];
    private readonly List<DelayAction> _delayActions = [];
    private readonly List<IntervalAction> _intervalActions = [];

    public void AddUpdateListener(Action action, string? id = null) => Fill(_updateActions, action, id);

    /// <summary>
    /// Time is set after Fill because a reused slot still holds what its last timer left there.
    /// </summary>
    public void AddDelayListener(Action action, float delay, string? id = null) =>
        Fill(_delayActions, action, id).Time = delay;

    public void AddIntervalListener(Action action, float interval, string? id = null)
    {
        var slot = Fill(_intervalActions, action, id);
        slot.Time = slot.Interval = interval;
    }

    public void RemoveUpdateListener(Action action) => Empty(_updateActions, action);

    public void RemoveDelayListener(Action action) => Empty(_delayActions, action);

    public void RemoveIntervalListener(Action action) => Empty(_intervalActions, action);

    public void PauseTimer(string? id) => SetPaused(id, true);

    public void UnpauseTimer(string? id) => SetPaused(id, false);

    public void OnUpdate()
    {
        // Slots appended by a callback wait for the next frame.
        var count = _updateActions.Count;
        // The list's count is reread on each pass because a callback that leads to DeInit clears
        // this list, and the index would otherwise run past its end.
        for (var i = 0; i < Math.Min(count, _updateActions.Count); i++)
        {
            if (_updateActions[i] is { Action: { } action, IsPaused: false })
                action();
        }

        // Read once, so both lists count the same time even if a callback changes the time scale.
        var elapsed = Time.Delta;
        CountDown(_delayActions, elapsed, static slot => slot.Action = null);
        // Adding the interval keeps the overshoot: with 0.1 left and 0.25 elapsed, Time becomes
        // -0.15, the callback runs, and an interval of 1 leaves 0.85. A slot fires at most once a
        // frame, so an interval shorter than the frame catches up over later ones.
        CountDown(_intervalActions, elapsed, static slot => slot.Time += slot.Interval);
    }

    public void DeInit() => _updateActions.Clear();

    /// <summary>A slot is emptied or rewound only once its callback has returned; one that throws fires again.</summary>
    private static void CountDown<T>(List<T> slots, float elapsed, Action<T> afterCall)
        where T : DelayAction
    {
        var count = slots.Count;
        for (var i = 0; i < Math.Min(count, slots.Count); i++)
        {
            if (slots[i] is not { Action: { } action, IsPaused: false } slot)
                continue;

            slot.Time -= elapsed;
            if (slot.Time > 0)
                continue;

            action();
            afterCall(slot);
        }
    }

    private static T Fill<T>(List<T> slots, Action action, string? id)
        where T : UpdateAction, new()
    {
        var slot = slots.Find(candidate => candidate.IsEmpty);
        if (slot is null)
            slots.Add(slot = new T());

        (slot.Action, slot.Id, slot.IsPaused) = (action, id, false);
        return slot;
    }

    /// <summary>
    /// Clears each slot whose delegate is equal, so a callback added twice goes entirely. A second
    /// lambda with the same body may not be equal, so callers should keep the delegate they added.
    /// </summary>
    private static void Empty<T>(List<T> slots, Action action)
        where T : UpdateAction
    {
        foreach (var slot in slots.Where(slot => slot.Action == action))
            slot.Action = null;
    }

    /// <summary>
    /// One id can cover several timers of different kinds, and null matches those added without an
    /// id. A paused delay or interval keeps its remaining time.
    /// </summary>
    private void SetPaused(string? id, bool paused)
    {
        var slots = _updateActions.Concat(_delayActions).Concat(_intervalActions);
        foreach (var slot in slots.Where(slot => slot.Id == id))
            slot.IsPaused = paused;
    }

    private class UpdateAction
    {
        public bool IsEmpty => Action is null;
        public string? Id { get; set; }
        public Action? Action { get; set; }
        public bool IsPaused { get; set; }
    }

    private class DelayAction : UpdateAction
    {
        /// <summary>Seconds until the call.</summary>
        public float Time { get; set; }
    }

    private sealed class IntervalAction : DelayAction
    {
        public float Interval { get; set; }
    }
}
