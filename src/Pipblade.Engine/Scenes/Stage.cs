namespace Pipblade.Engine.Scenes;

/// <summary>
/// One running world: its objects, its clock, its random source and its frame loop. A host makes a stage and calls
/// <see cref="Step"/> once a frame. Nothing outlives its stage, so making a new one is a true restart.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>A longer frame slows the game down instead of making it jump.</summary>
    private const float LongestFrame = 1f / 3f;

    // Each flow of control has its own current stage, so that stages on different threads never meet. Threads that
    // the engine starts for work aside are started without it, so a stage is reached only from its own frame loop.
    private static readonly AsyncLocal<Stage?> Running = new();

    private static int _slotsTaken;

    // The stage's own things in the order they were given, and each again at its type's slot, where a look-up, made
    // many times a frame (the main camera, the services), finds it without hashing the type.
    private readonly Dictionary<Type, object> _locals = [];
    private object?[] _slots = [];
    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly List<(SceneObject Target, double At)> _doomed = [];
    private double _unsimulated;

    /// <summary>Makes a stage, which becomes the current one.</summary>
    public Stage(int seed = 0, TimeProvider? deviceClock = null)
    {
        Running.Value = this;
        Random = new Random(seed);
        DeviceClock = deviceClock ?? TimeProvider.System;
        Root = Node.CreateRoot(this);
    }

    public static Stage Current => Running.Value ?? throw new InvalidOperationException("No stage is running.");

    /// <summary>
    /// Makes this stage the current one again, after another was made. A host that plays two stages in turn, as a
    /// benchmark sets a screen beside a reference, calls it before each one's frame.
    /// </summary>
    public void MakeCurrent() => Running.Value = this;

    /// <summary>The invisible parent of every top-level node.</summary>
    public Node Root { get; }

    public int Frame { get; private set; }

    internal Random Random { get; }
    internal TimeProvider DeviceClock { get; }
    internal ComponentSchedule Schedule { get; } = new();
    internal float Delta { get; private set; }
    internal float UnscaledDelta { get; private set; }
    internal double Elapsed { get; private set; }
    internal double UnscaledElapsed { get; private set; }
    internal float TimeScale { get; set; } = 1f;
    internal float FixedDelta { get; set; } = 0.02f;

    /// <summary>How far the clock has run into the next physics step, from 0 to 1.</summary>
    internal float FixedStepFraction => (float)(_unsimulated / FixedDelta);

    /// <summary>
    /// The current stage's one <typeparamref name="T"/>, made on first use. State that looks static belongs here, so
    /// that it does not leak into the next stage.
    /// </summary>
    public static T Local<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>What was given to <see cref="Provide{T}"/>, or null.</summary>
    public static T? Find<T>()
        where T : class
    {
        var slots = Current._slots;
        var slot = Slot<T>.Index;
        return slot < slots.Length ? (T?)slots[slot] : null;
    }

    /// <summary>What was given to <see cref="Provide{T}"/>.</summary>
    public static T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The stage has no {typeof(T).Name}.");

    /// <summary>Hands the current stage its <typeparamref name="T"/>, which is disposed with the stage if it can be.</summary>
    public static T Provide<T>(T value)
        where T : class
    {
        var stage = Current;
        stage._locals[typeof(T)] = value;
        var slot = Slot<T>.Index;
        if (slot >= stage._slots.Length)
            Array.Resize(ref stage._slots, Math.Max(slot + 1, stage._slots.Length * 2));
        stage._slots[slot] = value;
        return value;
    }

    /// <summary>Runs <paramref name="work"/> in that phase of every frame, for the life of the stage.</summary>
    public void Every(FramePhase phase, Action work) => _phases[(int)phase].Add(work);

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, LongestFrame) * TimeScale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;

        Schedule.RunStarts();
        Run(FramePhase.Input);
        for (_unsimulated += Delta; _unsimulated >= FixedDelta; )
        {
            _unsimulated -= FixedDelta;
            Schedule.Run(Hook.FixedUpdate);
            Run(FramePhase.Physics);
        }

        Run(FramePhase.Update);
        Schedule.Run(Hook.Update);
        Run(FramePhase.Animation);
        Schedule.Run(Hook.LateUpdate);
        Run(FramePhase.LateUpdate);
        Schedule.RunStarts();
        Run(FramePhase.Layout);
        Run(FramePhase.EndOfFrame);
        RemoveDoomed();
        // What has just gone must not leave a gap in the picture of this frame.
        Run(FramePhase.Layout);
    }

    /// <summary>Destroys, at the end of the frame, every top-level node that is not <see cref="Node.IsPersistent"/>.</summary>
    public void ClearScene()
    {
        foreach (var node in Root.Children.Where(node => !node.IsPersistent))
            node.Destroy();
    }

    /// <summary>Tells every live component that the application is about to quit.</summary>
    public void AnnounceQuit()
    {
        foreach (var component in Root.GetAllInChildren<Component>())
            component.Invoke(Hook.Quit);
    }

    /// <summary>Stops the stage where it is, as a killed process would: no hook runs.</summary>
    public void Dispose()
    {
        foreach (var local in _locals.Values.OfType<IDisposable>().Distinct().ToList())
            local.Dispose();
        _locals.Clear();
        _slots = [];
        if (Running.Value == this)
            Running.Value = null;
    }

    internal void Doom(SceneObject target, float delay) => _doomed.Add((target, Elapsed + delay));

    private void Run(FramePhase phase)
    {
        var work = _phases[(int)phase];
        for (var i = 0; i < work.Count; i++)
        {
            try
            {
                work[i]();
            }
            catch (Exception error)
            {
                Log.Unhandled(error);
            }
        }
    }

    private void RemoveDoomed()
    {
        // A destroy hook may doom more objects; they join the list and go in this same pass.
        var kept = 0;
        for (var i = 0; i < _doomed.Count; i++)
        {
            var entry = _doomed[i];
            if (entry.At <= Elapsed)
                entry.Target.DestroyNow();
            else
                _doomed[kept++] = entry;
        }

        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    /// <summary>Where a stage keeps its <typeparamref name="T"/>: one slot a type, the same in every stage.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotsTaken) - 1;
    }
}
