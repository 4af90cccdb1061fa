namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Switches a rule of the run on. It stays on for as long as any charm, copy or piece of gear holds it.</summary>
public abstract class RuleReward : EffectReward
{
    protected static PlayerStats Stats => Service.Player.Stats;

    public override void ApplyReward(EffectData? data)
    {
        if (data is not CharmData)
            Stats.RulesHeldByGear.Add(GetType());
        SetRule(true);
    }

    public override void RevertReward(EffectData? data)
    {
        if (data is not CharmData)
            Stats.RulesHeldByGear.Remove(GetType());
        SetRule(Stats.RulesHeldByGear.Contains(GetType()) || Service.Charms.IsEquipRewardApplied(GetType()));
    }

    protected abstract void SetRule(bool isOn);
}

/// <summary>Played dice score even when they are no part of the combination.</summary>
public sealed class EnableEveryPlayedDiceCountingInScoringCharmEffectReward : RuleReward
{
    protected override void SetRule(bool isOn) => Stats.SetEveryDiceCountsInScoring(isOn);
}

/// <summary>Damage beyond an enemy's health passes on to another enemy.</summary>
public sealed class DamageOverflowEffectReward : RuleReward
{
    protected override void SetRule(bool isOn) => Stats.SetDamageOverflowEnabled(isOn);
}

/// <summary>The charm in the first slot fires twice.</summary>
public sealed class EnableFirstCharmTwiceActivationEffectReward : RuleReward
{
    protected override void SetRule(bool isOn) => Stats.SetFirstCharmTriggersTwice(isOn);
}
