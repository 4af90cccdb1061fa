/*
 * Rewards that change the contents of the dice bag, by adding dice, changing their material or
 * returning used ones. The growing kinds work out their amount from the owner's steps each time
 * they are asked, so the reward and its texts agree as long as the counter does not move between
 * the calls. Both adding rewards leave the work and the floating text to NewDice.
 */
namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Puts new dice of one material into the bag.</summary>
public class AddDiceToBagEffectReward : EffectReward
{
    public int DiceAmount { get; init; }
    public required DiceConfig DiceConfig { get; init; }

    public override void ApplyReward(EffectData? data) => NewDice.AddToBag(DiceConfig, DiceAmount);

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [DiceAmount, DiceConfig.DiceMaterialNameLocalized];

    public override object[] GetApplyEffectParameters(EffectData? data) => [NewDice.Announce(DiceConfig, DiceAmount)];
}

/// <summary>Puts more new dice into the bag with every step.</summary>
public sealed class IncrementableAddDiceToBagEffectReward : IncrementableCharmEffectReward
{
    public int InitialDiceAmount { get; init; }
    public int DiceAmountIncrement { get; init; }
    public required DiceConfig DiceConfig { get; init; }

    /// <summary>
    /// Grows in a straight line: with 2 dice at first and an increment of 1, three steps give 5. No
    /// amount is stored here, since one reward object can serve several owners.
    /// </summary>
    public int CalculateDiceCount(EffectData? data) => InitialDiceAmount + DiceAmountIncrement * Steps(data);

    public override void ApplyReward(EffectData? data) => NewDice.AddToBag(DiceConfig, CalculateDiceCount(data));

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [CalculateDiceCount(data), DiceConfig.DiceMaterialNameLocalized];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [NewDice.Announce(DiceConfig, CalculateDiceCount(data))];

    // The count and the name stay two arguments, since a rune fills one text from this list and from the plain one.
    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        [
            WithNextStep(CalculateDiceCount(data), DiceAmountIncrement).WrapIntoColor(TextColorType.Dice),
            DiceConfig.DiceMaterialNameLocalized.WrapIntoColor(TextColorType.Dice),
        ];
}

/// <summary>Turns dice in the bag into another material, more of them with every step. They keep their faces.</summary>
public sealed class IncrementableReplaceDiceInBagEffectReward : IncrementableCharmEffectReward
{
    public required DiceConfig ReplaceableDiceConfig { get; init; }
    public required DiceConfig ReplacingDiceConfig { get; init; }
    public int InitialReplaceableDiceCount { get; init; }
    public int ReplaceableDiceCountIncrement { get; init; }

    /// <summary>
    /// The number of dice asked for, not the number found: the texts show it even when the bag
    /// holds fewer that match.
    /// </summary>
    public int CalculateReplaceAmount(EffectData? data) =>
        InitialReplaceableDiceCount + ReplaceableDiceCountIncrement * Steps(data);

    public override void ApplyReward(EffectData? data)
    {
        // Matches are taken in bag order. If 4 are asked for and the bag holds 3, all 3 change and
        // nothing else happens; an amount of zero or less changes none.
        var replaceable = Service.Bag.AvailableDice.Where(die => die.DiceConfig == ReplaceableDiceConfig);
        foreach (var die in replaceable.Take(CalculateReplaceAmount(data)))
            die.OverrideData(ReplacingDiceConfig, die.FaceTypes);
    }

    public override object[] GetDescriptionParameters(EffectData? data) => WithNames(CalculateReplaceAmount(data));

    public override object[] GetApplyEffectParameters(EffectData? data) => GetDescriptionParameters(data);

    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        WithNames(WithNextStep(CalculateReplaceAmount(data), ReplaceableDiceCountIncrement));

    /// <summary>
    /// The count is an object because it arrives either as a plain number or, for an upgrade, as
    /// the result of WithNextStep. The order of count, old material and new material must fit the
    /// placeholders of the texts.
    /// </summary>
    private object[] WithNames(object count) =>
        [count, ReplaceableDiceConfig.DiceMaterialNameLocalized, ReplacingDiceConfig.DiceMaterialNameLocalized];
}

/// <summary>Every die that has been used goes back into the bag.</summary>
public sealed class ResetDiceBagEffectReward : EffectReward
{
    public override void ApplyReward(EffectData? data) => Service.Bag.ReturnUsedDiceToBag([]);
}

file static class NewDice
{
    /// <summary>
    /// Makes one DiceData.Of call per die, so that each has data of its own to add. A count of zero
    /// or less adds nothing.
    /// </summary>
    public static void AddToBag(DiceConfig material, int count)
    {
        for (var i = 0; i < count; i++)
            Service.Bag.AddToBag(DiceData.Of(material));
    }

    public static string Announce(DiceConfig material, int count)
    {
        // Without colour data for dice the icon is null, which the interpolated text renders as
        // nothing.
        var icon = ConfigsData.ColorsConfig.GetTextColorsData(TextColorType.Dice)?.TextSpriteId;
        return $"+{count}{material.DiceMaterialNameLocalized} {icon}".WrapIntoColor(TextColorType.Dice);
    }
}
