namespace Pipblade.Engine.Tweening;

/// <summary>
/// Tweens, callbacks and pauses laid out in time. Steps at the same time run in the order in which they were added,
/// and a long frame runs every step it passed, each with the tweens exactly where they stand at its time.
/// </summary>
public sealed class Timeline() : Tween(0f)
{
    private readonly List<Step> _steps = [];
    private readonly List<Step> _running = [];
    private int _next;
    private float _reached;
    private float _lastAddedAt;

    public Timeline Append(Tween? tween) => Insert(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with whatever was added last.</summary>
    public Timeline Join(Tween? tween) => Insert(_lastAddedAt, tween);

    public Timeline Prepend(Tween tween) => Shift(Adopt(tween)).Add(new Step(0f, tween.TotalDuration, tween), 0);

    /// <summary>Nests <paramref name="tween"/> at a time. Set it up first: its length is taken now. Null adds nothing.</summary>
    public Timeline Insert(float time, Tween? tween) =>
        tween is null or { IsKilled: true } ? this : Add(new Step(time, Adopt(tween), tween));

    public Timeline AppendCallback(Action? callback) => InsertCallback(Duration, callback);

    public Timeline JoinCallback(Action? callback) => InsertCallback(_lastAddedAt, callback);

    public Timeline PrependCallback(Action? callback) => Add(new Step(0f, 0f, Callback: callback), 0);

    public Timeline InsertCallback(float time, Action? callback) => Add(new Step(time, 0f, Callback: callback));

    public Timeline AppendInterval(float seconds)
    {
        _lastAddedAt = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Timeline PrependInterval(float seconds) => Shift(MathF.Max(0f, seconds));

    internal override void Rearm()
    {
        base.Rearm();
        BeginNextLoop();
    }

    private protected override void BeginNextLoop()
    {
        (_next, _reached) = (0, 0f);
        _running.Clear();
        foreach (var step in _steps)
            step.Tween?.Rearm();
    }

    private protected override void Release()
    {
        foreach (var step in _steps.ToArray())
            step.Tween?.Kill();
    }

    private protected override void Show(int loop, float time)
    {
        // Steps that lie ahead are undone last to first, so that an earlier tween of the same value has the last word.
        var position = PositionAt(loop, time);
        for (var i = _steps.Count - 1; i >= 0 && _steps[i].Start > position; i--)
            _steps[i].Tween?.ShowAt(0f);
        for (var i = 0; i < _steps.Count && _steps[i].Start <= position; i++)
            _steps[i].Tween?.ShowAt(position - _steps[i].Start);
    }

    private protected override float? PlayLoop(int loop, float time)
    {
        if (RunsBackwards(loop))
            return base.PlayLoop(loop, time);

        var position = PositionAt(loop, time);
        while (_next < _steps.Count && _steps[_next].Start <= position)
        {
            var step = _steps[_next];
            if (step.Start > _reached && !AdvanceRunning(step.Start))
                return _reached;
            if (!Begin(step))
                return _reached;
        }

        return AdvanceRunning(position) ? null : _reached;
    }

    private float PositionAt(int loop, float time) =>
        Ease == Ease.Linear && EaseCurve is null && !RunsBackwards(loop) ? time : ProgressAt(loop, time) * Duration;

    private bool Begin(Step step)
    {
        // A nested timeline that was paused on its way to this moment finishes that before the next step begins.
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Tween is Timeline && !Advance(_running[i], _reached))
                return false;
        }

        _next++;
        Fire(step.Callback);
        if (step.Tween is null)
            return !IsInterrupted;

        _running.Add(step);
        return Advance(step, step.Start);
    }

    private bool AdvanceRunning(float position)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (!Advance(_running[i], position))
                return false;
        }

        _running.RemoveAll(static step => step.Tween is { IsComplete: true } or { IsKilled: true });
        _reached = position;
        return true;
    }

    private bool Advance(Step step, float position)
    {
        if (step.Tween is not { } tween)
            return true;

        tween.AdvanceTo(position >= step.End ? float.PositiveInfinity : position - step.Start);
        if (!IsInterrupted)
            return true;

        _reached = Math.Clamp(step.Start + tween.Elapsed, MathF.Min(_reached, position), position);
        return false;
    }

    private float Adopt(Tween tween)
    {
        if (tween.Owner is not null)
            throw new InvalidOperationException("A tween can be in only one timeline.");

        tween.Owner = this;
        if (tween.Loops < 0)
            tween.Loops = 1;
        return tween.TotalDuration;
    }

    private Timeline Add(Step step, int? index = null)
    {
        var place = _steps.Count;
        while (place > _next && _steps[place - 1].Start > step.Start)
            place--;

        _steps.Insert(index ?? place, step);
        _lastAddedAt = step.Start;
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    private Timeline Shift(float seconds)
    {
        for (var i = 0; i < _steps.Count; i++)
            _steps[i] = _steps[i] with { Start = _steps[i].Start + seconds };
        _lastAddedAt = 0f;
        Duration += seconds;
        return this;
    }

    private readonly record struct Step(float Start, float Length, Tween? Tween = null, Action? Callback = null)
    {
        public float End => Start + Length;
    }
}
