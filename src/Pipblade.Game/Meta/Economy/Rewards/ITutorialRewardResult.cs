namespace Pipblade.Game.Meta.Economy.Rewards;

/// <summary>A result that was fixed in advance for a lesson.</summary>
public interface ITutorialRewardResult
{
    /// <summary>Whether the lesson points at its card.</summary>
    bool IsTutorialTargetReward { get; }
}
