namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>A step each time its counting moment comes.</summary>
public class IncrementCharmEffect : CountingCharmEffect;

/// <summary>A step each time its counting moment comes, until the battle ends.</summary>
public sealed class IncrementIResettableOnBattleEndCharmEffect : IncrementCharmEffect, IResettableOnBattleEndEffect
{
    public void ResetEffect(EffectData data) => data.ResetCounter();
}

/// <summary>A step for each enemy defeated. Its description takes the reward's own arguments alone.</summary>
public sealed class GainPerEnemyKilledCharmEffect : CountingCharmEffect
{
    public override object[] GetDescriptionParameters(EffectData? data) =>
        EffectReward?.GetDescriptionParameters(data) ?? [""];
}

/// <summary>A step for each enemy defeated in this battle.</summary>
public sealed class GainPerEnemyKilledResettableCharmEffect : CountingCharmEffect, IResettableOnBattleEndEffect
{
    public void ResetEffect(EffectData data) => data.ResetCounter();
}

/// <summary>A step for each reroll of a shop's offers.</summary>
public sealed class GainsPerShopOffersRerollCharmEffect : CountingCharmEffect;

/// <summary>A step for each pack that is opened and left untaken.</summary>
public sealed class GainsWhenPackSkippedCharmEffect : CountingCharmEffect;

/// <summary>A step for each die that joins the bag.</summary>
public sealed class GainsForDiceAddedToBagCharmEffect : CountingCharmEffect;

/// <summary>A step for each die of one material that is destroyed.</summary>
public sealed class GainsPerDestroyedDiceMaterialCharmEffect : CountingCharmEffect
{
    public required DiceConfig DiceConfig { get; init; }

    protected override bool Counts => Service.Bag.LastRemovedDiceData?.DiceConfig == DiceConfig;
    protected override object[] OwnParameters => [DiceConfig.DiceMaterialNameLocalized];
}

/// <summary>A step for each special die that is destroyed.</summary>
public sealed class GainsPerDestroyedEnhancedDiceCharmEffect : CountingCharmEffect
{
    protected override bool Counts => IsEnhanced(Service.Bag.LastRemovedDiceData);
}
