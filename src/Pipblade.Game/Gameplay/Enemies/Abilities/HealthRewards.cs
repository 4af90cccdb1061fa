namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>The enemy raises a shield that absorbs whole hits.</summary>
public sealed class ShieldEnemyEffectReward() : AnnouncedEnemyReward("Shield Upgrade")
{
    public int ShieldCount { get; init; } = 1;

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } enemy)
            return;

        Announce(enemy);
        enemy.SetShieldCount(ShieldCount);
    }
}

/// <summary>The enemy heals a share of its maximum health, rounded up.</summary>
public class HealPercentEnemyEffectReward : EnemyReward
{
    private int _appliedHealAmount;

    /// <summary>From 0 to 1.</summary>
    public float HealPercent { get; init; }

    public override object[] GetDescriptionParameters(EffectData? data) => [HealPercent];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [RewardValues.GainWithIcon(_appliedHealAmount, TextColorType.Health)];

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is { } enemy)
            Heal(enemy, data.SlotMultiplier);
    }

    protected void Heal(EnemyVisual enemy, float multiplier = 1f)
    {
        _appliedHealAmount = (int)MathF.Ceiling(multiplier * MathF.Ceiling(HealPercent * enemy.MaxHealth));
        enemy.ApplyHeal(_appliedHealAmount);
    }
}

/// <summary>The enemy heals all the others, but never itself.</summary>
public sealed class DruidHealEffectReward : HealPercentEnemyEffectReward
{
    public ParticleEffect? ParticlePrefab { get; init; }
    public string AnimKey { get; init; } = "";

    public override object[] GetDescriptionParameters(EffectData? data) => [HealPercent.ToIntPercent()];

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } druid)
            return;

        foreach (var enemy in mode.LivingEnemies.Where(enemy => enemy != druid))
            Heal(enemy);
        druid.Perform(AnimKey, ParticlePrefab);
    }
}

/// <summary>The enemy's health and its maximum both become a fixed number.</summary>
public sealed class SetEnemyHealthEffectReward : EnemyReward
{
    public int HealthValue { get; init; }

    public override object[] GetDescriptionParameters(EffectData? data) => [HealthValue];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) => [HealthValue];

    public override object[] GetApplyEffectParameters(EffectData? data) => [HealthValue];

    protected override void Apply(ClassicBoardMode mode, EffectData? data) => mode.Caster?.ResetHealth(HealthValue);
}

/// <summary>Every enemy takes a hit as large as its health. A shield still absorbs it.</summary>
public class InstantAllEnemyKillEffectReward : EnemyReward
{
    protected override void Apply(ClassicBoardMode mode, EffectData? data) =>
        mode.LivingEnemies.ForEach(enemy => enemy.TakeDamage(enemy.Health));
}

/// <summary>The death of a chief, which takes its followers with it.</summary>
public sealed class ChiefInstantAllEnemyKillEffectReward : InstantAllEnemyKillEffectReward;
