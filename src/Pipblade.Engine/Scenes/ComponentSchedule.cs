using System.Collections.Concurrent;
using System.Reflection;

namespace Pipblade.Engine.Scenes;

/// <summary>The calls that the engine makes on a component.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Quit = 1 << 8,
}

/// <summary>The enabled components that want a start or per-frame call, in the order in which they were enabled.</summary>
internal sealed class ComponentSchedule
{
    private static readonly Hook[] PerFrameHooks = [Hook.FixedUpdate, Hook.Update, Hook.LateUpdate];
    private static readonly ConcurrentDictionary<Type, Hook> OverriddenHooks = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly List<Component>[] _lists =
    [
        [],
        [],
        [],
    ];

    /// <summary>Looks up, once for a class, which per-frame hooks it overrides, as its first scheduled component would.</summary>
    public static void Learn(Type type) => OverriddenHooks.GetOrAdd(type, FindOverrides);

    public void Add(Component component)
    {
        if (!component.HasStarted)
            _unstarted.Enqueue(component);

        var missing = OverriddenHooks.GetOrAdd(component.GetType(), FindOverrides) & ~component.ScheduledHooks;
        component.ScheduledHooks |= missing;
        for (var i = 0; i < PerFrameHooks.Length; i++)
        {
            if ((missing & PerFrameHooks[i]) != 0)
                _lists[i].Add(component);
        }
    }

    public void RunStarts()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsRunning)
                continue;

            component.HasStarted = true;
            component.Invoke(Hook.Start);
        }
    }

    /// <summary>Calls one per-frame hook on everyone, dropping those who have stopped running since.</summary>
    public void Run(Hook hook)
    {
        RunStarts();
        var list = _lists[PerFrameHooks.IndexOf(hook)];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ScheduledHooks &= ~hook;
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
                component.Invoke(hook);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static Hook FindOverrides(Type type) =>
        PerFrameHooks
            .Where(hook =>
                type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component)
            )
            .Aggregate(Hook.None, (all, hook) => all | hook);
}
