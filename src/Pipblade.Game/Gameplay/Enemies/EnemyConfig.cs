namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>One kind of enemy: its name, look and ability. Its numbers come from the room it stands in.</summary>
public class EnemyConfig : EffectConfig<EnemyEffect>
{
    public EnemyType EnemyType { get; init; }

    [TextKey]
    public string UIName { get; init; } = "";

    /// <summary>The drawing that stands on the board.</summary>
    public Picture? Picture { get; init; }

    /// <summary>The drawing's height as a multiple of an ordinary enemy's.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Only for an enemy that needs more than the ordinary template showing <see cref="Picture"/>.</summary>
    public ITemplate<EnemyVisual> EnemyVisualPrefab { get; init; } = EnemyVisual.Ordinary;
    public ParticleEffect? DeathParticlePrefab { get; init; }
    public Picture? AbilityIcon { get; init; }

    /// <summary>Applied in order, with no effect data, when a round ends with this enemy dead.</summary>
    public List<EffectReward> DeathEffectRewards { get; init; } = [];

    public string UINameLocalized => Texts.Get(UIName);
}

/// <summary>An enemy that draws every hit for as long as it lives.</summary>
public class TauntConfig : EnemyConfig;
