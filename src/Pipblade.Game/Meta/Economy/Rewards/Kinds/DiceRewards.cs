/*
 * Offers whole dice and puts them in the player's bag. DiceLootboxReward draws an unlocked die of
 * its rarity that the roll has not given yet, and may draw a modifier to go with it, while
 * RiggedDiceLootboxReward always returns its configured die. The result only carries configs; the
 * die itself is created in Apply, which puts the modifier on it and then adds it to the bag.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>A die of a rarity for the bag, sometimes with a modifier already on it.</summary>
public sealed class DiceLootboxReward : LootboxReward
{
    public required ItemRarity DiceRarity { get; init; }
    public float ChanceToApplyModifier { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => Candidates(context).Any();

    public override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context)
    {
        var modifiers = ConfigsData.ModifiersConfig.ApplicableToDrawnFromPackDiceModifiers;
        // The count is tested first, so an empty list never reaches the weighted draw. Draw may
        // still bring back nothing, which leaves the die plain.
        var modifier =
            modifiers.Count > 0 && Rng.Value < ChanceToApplyModifier ? modifiers.RandomElementByWeight().Draw() : null;
        // The null case covers a rarity with no die left to give; a modifier drawn above is then
        // dropped with it.
        return Candidates(context).RandomElement() is { } dice
            ? new DiceLootboxRewardResult
            {
                DiceConfig = dice,
                ModifierConfig = modifier?.ModifierConfig,
                ModifierEffectToApply = modifier?.ModifierEffect,
            }
            : null;
    }

    /// <summary>
    /// Outside a game mode the mode filter lets every die through. Dice already in the context are
    /// taken out, so one roll does not offer the same die twice.
    /// </summary>
    private IEnumerable<DiceConfig> Candidates(IReadOnlyList<LootboxRewardResult?>? context) =>
        ConfigsData
            .DiceConfigs.Configs.Where(dice => dice.Rarity == DiceRarity && dice.IsUnlocked)
            .Where(dice => Service.GameFlow.CurrentGameMode is not { } mode || dice.IsIncludedInGameMode(mode))
            .Except(Given<DiceLootboxRewardResult>(context).Select(result => result.DiceConfig));
}

/// <summary>A fixed die, for a lesson's shop.</summary>
public sealed class RiggedDiceLootboxReward : LootboxReward
{
    public bool IsTutorialTargetReward { get; init; }
    public required DiceConfig DiceConfig { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new TutorialDiceLootboxRewardResult
        {
            DiceConfig = DiceConfig,
            IsTutorialTargetReward = IsTutorialTargetReward,
        };
}

public class DiceLootboxRewardResult : LootboxRewardResult
{
    public ModifierConfig? ModifierConfig { get; init; }
    public ModifierEffect? ModifierEffectToApply { get; init; }
    public required DiceConfig DiceConfig { get; init; }

    /// <summary>
    /// Both halves must be present for the effect to run. The attribute tells the compiler so,
    /// which is why Apply can use ModifierEffectToApply without a null check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(ModifierConfig), nameof(ModifierEffectToApply))]
    public bool HasModifierEffect => ModifierConfig is not null && ModifierEffectToApply is not null;

    public override void Apply()
    {
        var dice = DiceData.Of(DiceConfig);
        if (HasModifierEffect)
        {
            // A modifier works on a die that is shown, so one is shown for an instant.
            var standIn = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate();
            // Setup must come before ApplyEffect, because it ties the visual to the die that is
            // about to enter the bag. Only the visual is destroyed afterwards.
            standIn.Setup(dice);
            ModifierEffectToApply.ApplyEffect(standIn);
            standIn.Node.Destroy();
        }

        Service.Bag.AddToBag(dice);
    }

    public override ProgressionRewardView GetProgressionRewardView(Node parent) =>
        ConfigsData
            .ProgressionRoad.DiceShardRewardView.Instantiate(parent)
            .With(card => card.Setup(DiceConfig, Amount, isUiSpace: true));
}

public sealed class TutorialDiceLootboxRewardResult : DiceLootboxRewardResult, ITutorialRewardResult
{
    public bool IsTutorialTargetReward { get; init; }
}
