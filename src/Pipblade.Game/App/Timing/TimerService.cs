namespace Pipblade.Game.App.Timing;

/// <summary>Runs callbacks every frame, after a delay or at an interval, counted in scaled time.</summary>
public sealed class TimerService : IService
{
    // Slots are emptied and reused, never removed, so a callback may add and remove timers during the tick.
    private readonly List<Slot> _updateActions = [];
    private readonly List<Slot> _delayActions = [];
    private readonly List<Slot> _intervalActions = [];

    public void AddUpdateListener(Action action, string? id = null) => Fill(_updateActions, action, 0f, id);

    public void AddDelayListener(Action action, float delay, string? id = null) =>
        Fill(_delayActions, action, delay, id);

    public void AddIntervalListener(Action action, float interval, string? id = null) =>
        Fill(_intervalActions, action, interval, id);

    public void RemoveUpdateListener(Action action) => Empty(_updateActions, action);

    public void RemoveDelayListener(Action action) => Empty(_delayActions, action);

    public void RemoveIntervalListener(Action action) => Empty(_intervalActions, action);

    public void PauseTimer(string? id) => SetPaused(id, true);

    public void UnpauseTimer(string? id) => SetPaused(id, false);

    public void OnUpdate()
    {
        Tick(_updateActions, 0f, afterCall: null);
        Tick(_delayActions, Time.Delta, static slot => slot.Action = null);
        Tick(_intervalActions, Time.Delta, static slot => slot.TimeLeft += slot.Interval);
    }

    public void DeInit() => _updateActions.Clear();

    private static void Tick(List<Slot> slots, float elapsed, Action<Slot>? afterCall)
    {
        // Slots appended by a callback wait for the next frame.
        var count = slots.Count;
        for (var i = 0; i < Math.Min(count, slots.Count); i++)
        {
            if (slots[i] is not { Action: { } action, IsPaused: false } slot)
                continue;

            slot.TimeLeft -= elapsed;
            if (slot.TimeLeft > 0)
                continue;

            action();
            afterCall?.Invoke(slot);
        }
    }

    private static void Fill(List<Slot> slots, Action action, float seconds, string? id)
    {
        var slot = slots.Find(candidate => candidate.Action is null);
        if (slot is null)
            slots.Add(slot = new Slot());

        (slot.Action, slot.Id, slot.IsPaused) = (action, id, false);
        slot.TimeLeft = slot.Interval = seconds;
    }

    private static void Empty(List<Slot> slots, Action action)
    {
        foreach (var slot in slots.Where(slot => slot.Action == action))
            slot.Action = null;
    }

    private void SetPaused(string? id, bool paused)
    {
        foreach (var slot in _updateActions.Concat(_delayActions).Concat(_intervalActions).Where(slot => slot.Id == id))
            slot.IsPaused = paused;
    }

    private sealed class Slot
    {
        public Action? Action { get; set; }
        public string? Id { get; set; }
        public float TimeLeft { get; set; }
        public float Interval { get; set; }
        public bool IsPaused { get; set; }
    }
}
