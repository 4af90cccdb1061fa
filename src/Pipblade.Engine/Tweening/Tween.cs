namespace Pipblade.Engine.Tweening;

/// <summary>
/// Something that plays over time. It starts by itself in the next animation phase, so it can be set up until then,
/// and is gone once it has completed or been killed. Awaiting it waits for either.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private FrameTaskSource? _ended;
    private int _loop;
    private bool _isPrepared;
    private bool _isAdvancing;
    private bool _mustComplete;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        Stage.Local<TweenPlayer>().Add(this);
    }

    /// <summary>Seconds in one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds from start to end, with the delay and all loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsKilled && !Root.IsPaused;

    /// <summary>What the tween can be killed by. If that is a scene object, the tween ends quietly with it.</summary>
    public object? Target { get; internal set; }

    /// <summary>How fast this tween runs, on top of the stage's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Completes when the tween has completed or been killed.</summary>
    public FrameTask Ended => IsKilled ? FrameTask.Completed : (_ended ??= new()).Task;

    internal Timeline? Owner { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Curve? EaseCurve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopEnded { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>Whether a callback has just stopped the playback that this tween is part of.</summary>
    private protected bool IsInterrupted => IsKilled || IsPaused || Owner?.IsInterrupted == true;

    private Tween Root => Owner?.Root ?? this;
    private bool HasLostTarget => Target is SceneObject { IsDestroyed: true };

    public FrameTask.Awaiter GetAwaiter() => Ended.GetAwaiter();

    /// <summary>Holds the tween; a nested one holds its whole timeline. From a callback, no later step runs.</summary>
    public void Pause() => Root.IsPaused = true;

    public void Resume() => Root.IsPaused = false;

    /// <summary>Jumps to the end, firing every callback on the way. An endless tween just stops.</summary>
    public void Complete()
    {
        if (Loops < 0)
        {
            Kill();
            return;
        }

        IsPaused = false;
        _mustComplete = true;
        if (!_isAdvancing)
            AdvanceTo(float.PositiveInfinity);
    }

    /// <summary>Stops the tween for good, where it is or, with <paramref name="complete"/>, at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
            return;
        }

        if (IsKilled)
            return;

        IsKilled = true;
        Release();
        Fire(Killed);
        _ended?.Complete();
    }

    internal void Tick()
    {
        if (HasLostTarget)
            Kill();
        else if (!IsPaused)
            AdvanceTo(Elapsed + (IsUnscaled ? Time.UnscaledDelta : Time.Delta) * TimeScale);
    }

    /// <summary>Plays forward to <paramref name="time"/>, or to the callback that interrupts it.</summary>
    internal void AdvanceTo(float time)
    {
        if (HasLostTarget)
            Kill();
        if (IsKilled || IsComplete)
            return;

        _isAdvancing = true;
        try
        {
            Play(time);
            if (_mustComplete && !IsComplete && !IsInterrupted)
                Play(float.PositiveInfinity);
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
            Kill();
        }

        (_isAdvancing, _mustComplete) = (false, false);
    }

    /// <summary>Shows the state at <paramref name="time"/> without any callback, for a timeline that runs backwards.</summary>
    internal void ShowAt(float time)
    {
        if (!_isPrepared || IsKilled || HasLostTarget)
            return;

        var played = Math.Clamp(time - Delay, 0f, Duration * Loops);
        var loop = Duration > 0f ? Math.Min((int)(played / Duration), Loops - 1) : Loops - 1;
        Show(loop, played - loop * Duration);
    }

    /// <summary>Makes the tween ready to play once more, from the start values it already has.</summary>
    internal virtual void Rearm() => (_loop, Elapsed, IsComplete) = (0, 0f, false);

    private protected static void Fire(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }

    /// <summary>Runs once, when the delay is over.</summary>
    private protected virtual void Prepare() { }

    private protected virtual void BeginNextLoop() { }

    /// <summary>Runs when the tween is killed.</summary>
    private protected virtual void Release() { }

    private protected abstract void Show(int loop, float time);

    /// <summary>Plays one loop forward to <paramref name="time"/>, and returns the time at which it was interrupted, if it was.</summary>
    private protected virtual float? PlayLoop(int loop, float time)
    {
        Show(loop, time);
        return null;
    }

    private protected bool RunsBackwards(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    /// <summary>The eased fraction of the way at <paramref name="time"/> into a loop.</summary>
    private protected float ProgressAt(int loop, float time)
    {
        var fraction = Duration > 0f ? time / Duration : 1f;
        if (RunsBackwards(loop))
            fraction = 1f - fraction;
        return EaseCurve?.Evaluate(fraction * EaseCurve.Duration) ?? Ease.Evaluate(fraction, Overshoot);
    }

    private void Play(float time)
    {
        if (time < Delay)
        {
            Elapsed = time;
            return;
        }

        if (!_isPrepared)
        {
            _isPrepared = true;
            Elapsed = Delay;
            Fire(Started);
            Prepare();
        }

        while (!IsInterrupted && PlayToLoopEnd(time))
        {
            if (++_loop == Loops)
            {
                Finish();
                return;
            }

            BeginNextLoop();
            // An endless tween of no length loops once a frame.
            if (Loops < 0 && Duration == 0f)
                return;
        }
    }

    /// <summary>Plays the current loop as far as <paramref name="time"/> allows; true if that was to its end.</summary>
    private bool PlayToLoopEnd(float time)
    {
        var loopStart = Delay + _loop * Duration;
        var isOver = time >= loopStart + Duration;
        var reached = isOver ? Duration : MathF.Max(0f, time - loopStart);
        var interruptedAt = PlayLoop(_loop, reached);
        Elapsed = loopStart + (interruptedAt ?? reached);
        if (interruptedAt is not null)
            return false;

        Fire(Updated);
        if (!isOver || IsKilled)
            return false;

        Fire(LoopEnded);
        return !IsKilled;
    }

    private void Finish()
    {
        IsComplete = true;
        Fire(Completed);
        // A nested tween stays until its timeline goes, which may want to play it again.
        if (Owner is null)
            Kill();
        else
            _ended?.Complete();
    }
}
