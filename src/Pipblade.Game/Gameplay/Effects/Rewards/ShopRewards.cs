/*
 * Shop discounts that live in the player's stats: ApplyReward puts them there and RevertReward
 * takes them out. The price cut and a charm's reroll discount are undone by adding the opposite
 * amount, while the other reroll discounts are undone by a reset.
 */
using static Pipblade.Game.Gameplay.Effects.Rewards.RewardValues;

namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Charms cost less in the shop, by a share of their price.</summary>
public sealed class DecreaseCharmsCostSwordEffectReward : EffectReward
{
    public float DecreaseAmount { get; init; }

    /// <summary>
    /// The sign makes it a discount: a DecreaseAmount of 0.2 adds -0.2 to the price multiplier.
    /// </summary>
    public override void ApplyReward(EffectData? data) =>
        Service.Player.Stats.AddCharmsPriceMultiplier(-DecreaseAmount);

    public override void RevertReward(EffectData? data) =>
        Service.Player.Stats.AddCharmsPriceMultiplier(DecreaseAmount);
}

/// <summary>Rerolling the shop costs less Essence. It replaces any other such discount, except on a charm, where it adds.</summary>
public sealed class DecreaseRerollCostSwordEffectReward : EffectReward
{
    public int DecreaseAmount { get; init; }

    public override void ApplyReward(EffectData? data)
    {
        if (data is CharmData)
            Service.Player.Stats.AddCharmRerollDiscount(DecreaseAmount);
        else
            Service.Player.Stats.AddShopRerollDiscount(DecreaseAmount);
    }

    /// <summary>
    /// Needs the same kind of data as ApplyReward got, since charms and other owners keep their
    /// discounts in separate stats. A charm takes back just its own amount, so the discounts of
    /// other charms stay.
    /// </summary>
    public override void RevertReward(EffectData? data)
    {
        if (data is CharmData)
            Service.Player.Stats.AddCharmRerollDiscount(-DecreaseAmount);
        else
            Service.Player.Stats.ResetShopRerollDiscount();
    }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [$"{IconOf(CurrencyType.Essence)}{DecreaseAmount}"];
}

/// <summary>A discount on rerolling the shop that grows with every step.</summary>
public sealed class IncrementableDecreaseRerollCostSwordEffectReward : IncrementableCharmEffectReward
{
    public int InitialDecreaseAmount { get; init; }
    public int DecreaseAmountIncrement { get; init; }

    /// <summary>
    /// Starting at 1 with 2 per step, 3 steps give 7. Null data counts as no steps and gives the
    /// initial amount.
    /// </summary>
    public int CalculateDecreaseAmount(EffectData? data) =>
        InitialDecreaseAmount + DecreaseAmountIncrement * Steps(data);

    public override void ApplyReward(EffectData? data) =>
        Service.Player.Stats.AddShopRerollDiscount(CalculateDecreaseAmount(data));

    /// <summary>
    /// A reset does not depend on the counter, which may have moved since the discount was applied.
    /// </summary>
    public override void RevertReward(EffectData? data) => Service.Player.Stats.ResetShopRerollDiscount();

    public override object[] GetDescriptionParameters(EffectData? data) => [Essence(CalculateDecreaseAmount(data))];

    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        [Essence(WithNextStep(CalculateDecreaseAmount(data), DecreaseAmountIncrement))];
}
