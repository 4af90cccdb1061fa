namespace Pipblade.Game.App.States;

/// <summary>One state of a <see cref="StateMachine"/>, which calls it while it is current.</summary>
public abstract class State : Component
{
    public int Priority { get; init; } = 1;

    public virtual bool CanEnter() => true;

    public virtual bool CanExit() => true;

    public virtual void Enter() { }

    public virtual void OnStateUpdate() { }

    public virtual void OnStateFixedUpdate() { }

    public virtual void Exit() { }

    public virtual void Reset() { }
}

public class IdleState : State;

public class PathFollowingState : State;

public class ChaseTargetState : State;

public class DefaultAttackState : State;
