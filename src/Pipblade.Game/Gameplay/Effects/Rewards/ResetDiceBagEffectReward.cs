using static Pipblade.Game.Gameplay.Effects.Rewards.RewardValues;

/// <summary>Every die that has been used goes back into the bag.</summary>
public sealed class ResetDiceBagEffectReward : EffectReward
{
    public override void ApplyReward(EffectData? data) => Service.Bag.ReturnUsedDiceToBag([]);
}
