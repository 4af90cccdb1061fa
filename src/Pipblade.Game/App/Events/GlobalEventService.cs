namespace Pipblade.Game.App.Events;

/// <summary>Carries events between parts of the game that do not know each other, by the event's type.</summary>
public sealed class GlobalEventService : IService
{
    // A removed listener leaves an empty slot, so that listeners may come and go during a dispatch.
    private readonly Dictionary<Type, List<Delegate?>> _delegates = [];

    public void AddListener<T>(Action<T> listener)
    {
        if (!_delegates.TryGetValue(typeof(T), out var slots))
            _delegates[typeof(T)] = slots = [];

        var free = slots.IndexOf(null);
        if (free >= 0)
            slots[free] = listener;
        else
            slots.Add(listener);
    }

    public void Dispatch<T>(T globalEvent)
    {
        if (!_delegates.TryGetValue(typeof(T), out var slots))
            return;

        for (var i = 0; i < slots.Count; i++)
            (slots[i] as Action<T>)?.Invoke(globalEvent);
    }

    public void RemoveListener<T>(Action<T> listener)
    {
        if (!_delegates.TryGetValue(typeof(T), out var slots))
            return;

        for (var i = 0; i < slots.Count; i++)
        {
            if (listener.Equals(slots[i]))
                slots[i] = null;
        }
    }

    public void DeInit() => _delegates.Clear();
}
