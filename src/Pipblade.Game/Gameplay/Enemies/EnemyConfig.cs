namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>One kind of enemy: its name, look and ability. Its numbers come from the room it stands in.</summary>
public class EnemyConfig : EffectConfig<EnemyEffect>
{
    public EnemyType EnemyType { get; init; }

    [TextKey, WhenLeftOut("Enemy.{0}")]
    public string UIName { get; init; } = "";

    /// <summary>The drawing that stands on the board.</summary>
    [WhenLeftOut("Enemies/{0}")]
    public Picture? Picture { get; init; }

    /// <summary>The drawing's height as a multiple of an ordinary enemy's.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Only for an enemy that needs more than the ordinary template showing <see cref="Picture"/>.</summary>
    public ITemplate<EnemyVisual> EnemyVisualPrefab { get; init; } = EnemyVisual.Ordinary;
    public ParticleEffect? DeathParticlePrefab { get; init; }

    /// <summary>Supplies the effect, texts, icon and rewards that this record does not set itself.</summary>
    public EnemyAbility? Ability { get; init; }

    public override EnemyEffect? Effect
    {
        get => base.Effect ?? Ability?.Effect;
        init => base.Effect = value;
    }

    public override string DescriptionKey
    {
        get => base.DescriptionKey is { Length: > 0 } own ? own : Ability?.DescriptionKey ?? "";
        init => base.DescriptionKey = value;
    }

    public override string ApplyEffectTextKey
    {
        get => base.ApplyEffectTextKey is { Length: > 0 } own ? own : Ability?.ApplyEffectTextKey ?? "";
        init => base.ApplyEffectTextKey = value;
    }

    public Picture? AbilityIcon
    {
        get => field ?? Ability?.Icon;
        init;
    }

    /// <summary>Applied in order, with no effect data, when a round ends with this enemy dead.</summary>
    public List<EffectReward> DeathEffectRewards
    {
        get => field.Count > 0 ? field : Ability?.DeathEffectRewards ?? field;
        init;
    } = [];

    public string UINameLocalized => Texts.Get(UIName);
}

/// <summary>An enemy that draws every hit for as long as it lives.</summary>
public class TauntConfig : EnemyConfig;
