namespace Pipblade.Game.Meta.Economy.Revives;

/// <summary>A way to go on after a lost battle, and what it restores.</summary>
public abstract class ReviveConfig : ConfigRecord
{
    [TextKey]
    public required string ReviveDescription { get; init; }
    public IReadOnlyList<EffectReward> ReviveRewards { get; init; } = [];

    public string ReviveDescriptionLocalized => Texts.Get(ReviveDescription);

    public void ApplyRewards()
    {
        foreach (var reward in ReviveRewards)
            reward.ApplyReward(null);
    }
}

/// <summary>The common revive, paid for with a video.</summary>
public sealed class HardCurrencyReviveConfig : ReviveConfig;

/// <summary>The super revive, sold in the store.</summary>
public sealed class IAPReviveConfig : ReviveConfig
{
    public required IAPPurchaseConfig ReviveConfig { get; init; }
}
