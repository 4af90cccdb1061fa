namespace Pipblade.Game.Meta.Progression.Lockers;

/// <summary>Keeps a piece of the interface locked until the player has come far enough.</summary>
public abstract class Locker : Component
{
    public List<BaseLockerCondition> Conditions { get; init; } = [];
    public List<BaseLockerAction> Actions { get; init; } = [];

    public bool IsConditionsMet() => Conditions.TrueForAll(condition => condition.IsConditionMet());

    public void Lock() => Actions.ForEach(action => action.Lock());

    public void Unlock() => Actions.ForEach(action => action.Unlock());

    /// <summary>What the player must do to open it, a line for each condition.</summary>
    public string GetConditionDescription() =>
        string.Join('\n', Conditions.Select(condition => condition.GetConditionDescription()));
}
