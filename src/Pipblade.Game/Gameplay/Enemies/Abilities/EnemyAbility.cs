namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>A named ability that any number of enemies can share. Whatever an enemy's own record sets takes its place.</summary>
public sealed class EnemyAbility : ConfigRecord
{
    [TextKey]
    public required string Title { get; init; }

    [TextKey]
    public required string DescriptionKey { get; init; }

    [TextKey]
    public string ApplyEffectTextKey { get; init; } = "";
    public required Picture Icon { get; init; }
    public EnemyEffect? Effect { get; init; }

    /// <summary>Only a boss applies these.</summary>
    public List<EffectReward> BossSpawnEffectRewards { get; init; } = [];
    public List<EffectReward> DeathEffectRewards { get; init; } = [];
}
