namespace Pipblade.Game.App.States;

/// <summary>
/// Moves, every frame, to the highest-priority <see cref="State"/> on or under its node that is willing to be entered.
/// It starts disabled.
/// </summary>
public sealed class StateMachine : Component
{
    private List<State> _states = [];
    private State? _currentState;

    public StateMachine() => Enabled = false;

    /// <summary>Changes state without asking either side.</summary>
    public void SetState(State? newState)
    {
        if (newState is null || newState == _currentState || !Enabled)
            return;

        _currentState?.Exit();
        _currentState = newState;
        newState.Enter();
    }

    public void Reset()
    {
        _currentState = _states.FirstOrDefault();
        _states.ForEach(state => state.Reset());
    }

    protected override void OnCreate() => InitializeStates();

    protected override void OnUpdate()
    {
        CheckForNewState();
        _currentState?.OnStateUpdate();
    }

    protected override void OnFixedUpdate() => _currentState?.OnStateFixedUpdate();

    /// <summary>The states in ascending priority, those of one priority as they were found; the first is current.</summary>
    private void InitializeStates()
    {
        _states = [.. Node.GetAllInChildren<State>().OrderBy(state => state.Priority)];
        _currentState = _states.FirstOrDefault();
    }

    private void CheckForNewState()
    {
        if (_currentState is null)
            return;

        if (_currentState.CanExit())
            SetState(_states.FirstOrDefault());
        foreach (var state in _states)
        {
            if (state.Priority >= _currentState.Priority && state.CanEnter())
                SetState(state);
        }
    }
}
