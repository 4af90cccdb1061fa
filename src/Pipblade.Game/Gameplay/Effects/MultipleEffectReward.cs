/*
 * Passes each call on to the listed rewards with the same data, and joins their parameter lists
 * end to end. If the first reward gives two parameters and the second one, the second's lands in
 * placeholder 2, so reordering the list also renumbers the texts.
 */
namespace Pipblade.Game.Gameplay.Effects;

/// <summary>Several rewards that act as one, in order. A text numbers its placeholders across all of them.</summary>
public sealed class MultipleEffectReward : EffectReward
{
    public List<EffectReward> Rewards { get; init; } = [];

    /// <summary>
    /// The first reward speaks for the whole group: AddPoints followed by EnlargeMultiplier sorts
    /// as -1. An empty list gets the default.
    /// </summary>
    public override int TriggerPriority => Rewards is [var first, ..] ? first.TriggerPriority : RewardPriority.Default;

    public override void ApplyReward(EffectData? data) => Rewards.ForEach(reward => reward.ApplyReward(data));

    public override void ApplyRewardAsCopy(EffectData? data) =>
        Rewards.ForEach(reward => reward.ApplyRewardAsCopy(data));

    public override void RevertReward(EffectData? data) => Rewards.ForEach(reward => reward.RevertReward(data));

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [.. Rewards.SelectMany(reward => reward.GetDescriptionParameters(data))];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) =>
        [.. Rewards.SelectMany(reward => reward.GetIncrementableDescriptionParameters(data))];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [.. Rewards.SelectMany(reward => reward.GetApplyEffectParameters(data))];
}
