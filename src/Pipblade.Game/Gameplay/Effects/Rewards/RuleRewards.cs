namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Damage beyond an enemy's health passes on to another enemy.</summary>
public sealed class DamageOverflowEffectReward : EffectReward
{
    public override void ApplyReward(EffectData? data) => Service.Player.Stats.SetDamageOverflowEnabled(true);

    /// <summary>The rule stays while another charm holds it in force.</summary>
    public override void RevertReward(EffectData? data) =>
        Service.Player.Stats.SetDamageOverflowEnabled(
            Service.Charms.IsEquipRewardApplied<DamageOverflowEffectReward>()
        );
}

/// <summary>The charm in the first slot fires twice.</summary>
public sealed class EnableFirstCharmTwiceActivationEffectReward : EffectReward
{
    public override void ApplyReward(EffectData? data) => Service.Player.Stats.SetFirstCharmTriggersTwice(true);

    /// <summary>The rule stays while another charm holds it in force.</summary>
    public override void RevertReward(EffectData? data) =>
        Service.Player.Stats.SetFirstCharmTriggersTwice(
            Service.Charms.IsEquipRewardApplied<EnableFirstCharmTwiceActivationEffectReward>()
        );
}
