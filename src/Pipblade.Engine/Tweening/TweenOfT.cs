namespace Pipblade.Engine.Tweening;

/// <summary>Moves one value to an end value; eased <see cref="Ease.OutQuad"/> unless told otherwise.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Blend<T> _blend;
    private T _start;
    private T _end;
    private bool _hasStart;
    private bool _isRelative;
    private bool _isSpeedBased;

    internal Tween(Func<T> get, Action<T> set, T end, float duration, Blend<T> blend)
        : base(duration)
    {
        (_get, _set, _end, _blend) = (get, set, end, blend);
        Ease = Ease.OutQuad;
    }

    /// <summary>Starts from <paramref name="start"/>, which is shown at once.</summary>
    public Tween<T> From(T start)
    {
        (_start, _hasStart) = (start, true);
        _set(start);
        return this;
    }

    /// <summary>Turns the tween round: it shows its end value at once and moves back to the present one.</summary>
    public Tween<T> From()
    {
        var present = _get();
        var start = _isRelative ? _blend.Add(present, _end) : _end;
        (_end, _isRelative) = (present, false);
        return From(start);
    }

    /// <summary>Makes the end value an amount to add to the start value.</summary>
    public Tween<T> Relative()
    {
        _isRelative = true;
        return this;
    }

    /// <summary>Makes the duration a speed, in units a second. Not for a tween that goes into a timeline.</summary>
    public Tween<T> SpeedBased()
    {
        _isSpeedBased = true;
        return this;
    }

    private protected override void Prepare()
    {
        if (!_hasStart)
            _start = _get();
        if (_isRelative)
            _end = _blend.Add(_start, _end);
        if (_isSpeedBased && Duration > 0f)
            Duration = _blend.Distance(_start, _end) / Duration;
    }

    private protected override void Show(int loop, float time)
    {
        var loopsBehind = LoopType == LoopType.Incremental ? loop : 0;
        _set(_blend.Mix(_start, _end, loopsBehind + ProgressAt(loop, time)));
    }
}
