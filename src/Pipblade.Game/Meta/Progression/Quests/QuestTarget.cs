namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>One height that a quest's bar can be set at, and what reaching it pays.</summary>
public abstract class QuestTarget
{
    public Difficulty Difficulty { get; init; }
    public required EffectReward Reward { get; init; }
    public abstract int TargetProgress { get; }
}

/// <summary>A target that is simply a number.</summary>
public sealed class AmountTarget : QuestTarget
{
    public int Amount { get; init; }
    public override int TargetProgress => Amount;
}

public enum Difficulty
{
    Easy,
    Medium,
    Hard,
}
