namespace Pipblade.Engine.Animation;

/// <summary>
/// Plays one of several named clips, and moves between them on triggers and flags. It begins in the state that was
/// added first, and begins there again after its node has been switched off. Disabling only the component pauses it.
/// </summary>
public sealed class KeyedAnimator : Component
{
    private readonly OrderedDictionary<string, KeyedClip> _states = [];
    private readonly List<Transition> _transitions = [];
    private readonly HashSet<string> _triggers = [];
    private readonly Dictionary<string, float> _parameters = [];
    private KeyedClip? _clip;
    private int _rounds;
    private float _time;
    private int _nextHook;
    private int _playing;
    private bool _isAtRest;

    /// <summary>A multiple of normal speed; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;
    public bool UsesUnscaledTime { get; init; }

    public string CurrentState { get; private set; } = "";

    /// <summary>How many lengths of its clip the current state has lasted; it goes on counting past 1.</summary>
    public float NormalizedTime => _clip is { Length: > 0 } ? _rounds + _time / _clip.Length : 1f;

    /// <summary>Adds a state. Without a clip it leaves everything as it is; with <paramref name="next"/> it leads there when its clip ends.</summary>
    public KeyedAnimator State(string name, KeyedClip? clip = null, string? next = null)
    {
        _states.Add(name, clip ?? new KeyedClip(0f));
        if (_states.Count == 1)
            Enter(name, 0f);
        return next is null ? this : Route(name, next, atEnd: true);
    }

    /// <summary>Adds a state that the trigger of the same name starts from anywhere.</summary>
    public KeyedAnimator Reaction(string name, KeyedClip clip, string? next = null) =>
        State(name, clip, next).Route(null, name, trigger: name);

    /// <summary>Adds a way between states. Of the ways that are open in a frame, the one added first is taken.</summary>
    /// <param name="from">The state it leaves, or null for any.</param>
    /// <param name="to">The state it leads to.</param>
    /// <param name="trigger">A trigger that must be set, and is used up.</param>
    /// <param name="when">A condition that must hold, usually on <see cref="GetBool"/>.</param>
    /// <param name="atEnd">Whether the clip must have played through first.</param>
    public KeyedAnimator Route(
        string? from,
        string to,
        string? trigger = null,
        Func<bool>? when = null,
        bool atEnd = false
    )
    {
        _transitions.Add(new Transition(from, to, trigger, when, atEnd));
        return this;
    }

    /// <summary>Sets a trigger, which stays set until a route uses it up.</summary>
    public void Trigger(string name) => _triggers.Add(name);

    public bool IsTriggered(string name) => _triggers.Contains(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Plays a state from a share of its length. Hooks before that moment are not called.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        FinishPose();
        Enter(state, normalizedTime);
        Pose();
    }

    /// <summary>Goes back to the opening pose of the first state, with no trigger set.</summary>
    public void Rewind()
    {
        _triggers.Clear();
        if (_states.Count == 0)
            return;

        // Earlier states are posed last, so that each value ends up as it is before anything has played.
        for (var i = _states.Count - 1; i >= 0; i--)
            _states.GetAt(i).Value.Pose(0f);
        Enter(_states.GetAt(0).Key, 0f);
    }

    protected override void OnEnable() => Pose();

    protected override void OnDisable()
    {
        if (Node.IsActiveInHierarchy || _states.Count == 0)
            return;

        FinishPose();
        _triggers.Clear();
        Enter(_states.GetAt(0).Key, 0f);
    }

    protected override void OnLateUpdate()
    {
        if (_clip is null)
            return;

        Advance(_clip, (UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed);
        if (IsRunning)
            FollowOpenRoute();
    }

    private void Advance(KeyedClip clip, float seconds)
    {
        _time += MathF.Max(0f, seconds);
        if (!_isAtRest)
            Pose();

        var playing = _playing;
        while (true)
        {
            while (playing == _playing && _nextHook < clip.Hooks.Count && clip.Hooks[_nextHook].Time <= _time)
                clip.Hooks[_nextHook++].Call();

            // A hook may have started another state.
            if (playing != _playing || clip is not { IsLooping: true, Length: > 0 } || _time < clip.Length)
                return;

            (_time, _rounds, _nextHook) = (_time - clip.Length, _rounds + 1, 0);
        }
    }

    private void FollowOpenRoute()
    {
        foreach (var route in _transitions)
        {
            if (!IsOpen(route))
                continue;

            if (route.Trigger is not null)
                _triggers.Remove(route.Trigger);
            Play(route.To);
            return;
        }
    }

    private bool IsOpen(Transition route) =>
        // Without a trigger, a route from anywhere would restart its own target in every frame.
        (route.From is null ? route.Trigger is not null || route.To != CurrentState : route.From == CurrentState)
        && (!route.AtEnd || NormalizedTime >= 1f)
        && (route.Trigger is null || _triggers.Contains(route.Trigger))
        && route.When?.Invoke() != false;

    private void Enter(string state, float normalizedTime)
    {
        _clip = _states[state];
        (CurrentState, _rounds, _time, _isAtRest) = (state, 0, normalizedTime * _clip.Length, false);
        _nextHook = _clip.Hooks.Count(hook => hook.Time < _time);
        _playing++;
    }

    private void Pose()
    {
        if (_clip is null)
            return;

        // A finished clip stops writing, which leaves its values free for tweens and layouts.
        var loops = _clip is { IsLooping: true, Length: > 0 };
        _isAtRest = !loops && _time >= _clip.Length;
        _clip.Pose(loops ? _time % _clip.Length : MathF.Min(_time, _clip.Length));
    }

    /// <summary>A clip that is cut short is left in its last pose, so that no value is stranded half way.</summary>
    private void FinishPose()
    {
        if (!_isAtRest)
            _clip?.Pose(_clip.Length);
    }

    private sealed record Transition(string? From, string To, string? Trigger, Func<bool>? When, bool AtEnd);
}
