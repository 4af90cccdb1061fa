namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>One realm's stretch of the road: a free and a premium reward for each of its looped dungeons.</summary>
public sealed class BiomeReward
{
    public List<DungeonReward> DungeonRewards { get; init; } = [];
    public List<DungeonReward> PremiumDungeonRewards { get; init; } = [];
}
