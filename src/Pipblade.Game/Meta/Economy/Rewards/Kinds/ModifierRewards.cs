/*
 * Offers a modifier together with one chosen effect. ModifierLootboxReward has its config draw the
 * effect, and RiggedModifierLootboxReward takes both from its own settings. The pair travels in
 * the result as ModifierData, for the shop to read.
 */
namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>A modifier with one of its effects, once to a roll.</summary>
public sealed class ModifierLootboxReward : LootboxReward
{
    public required ModifierConfig ModifierConfig { get; init; }

    /// <summary>
    /// Compares configs, not effects, so a modifier already given blocks itself even if another
    /// effect would be drawn. With no context there is nothing to compare, and CanBeReceived alone
    /// decides.
    /// </summary>
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Given<ModifierLootboxRewardResult>(context).All(result => result.ModifierData.ModifierConfig != ModifierConfig)
        && ModifierConfig.CanBeReceived();

    /// <summary>
    /// Draw may yield nothing, and the null is passed on in place of a result without data.
    /// </summary>
    public override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        ModifierConfig.Draw() is { } modifier ? new ModifierLootboxRewardResult { ModifierData = modifier } : null;
}

/// <summary>A fixed modifier and effect, for a lesson's shop.</summary>
public sealed class RiggedModifierLootboxReward : LootboxReward
{
    public bool IsTutorialTargetReward { get; init; }
    public required ModifierConfig ModifierConfig { get; init; }
    public required ModifierEffect ModifierEffect { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

    /// <summary>
    /// Draws nothing at random and ignores the context, so the lesson gets the same pair each time.
    /// </summary>
    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new TutorialModifierLootboxRewardResult
        {
            ModifierData = new ModifierData(ModifierConfig, ModifierEffect),
            IsTutorialTargetReward = IsTutorialTargetReward,
        };
}

public class ModifierLootboxRewardResult : LootboxRewardResult
{
    public required ModifierData ModifierData { get; init; }

    /// <summary>Nothing: the shop applies the modifier to the die that the player picks.</summary>
    public override void Apply() { }
}

public sealed class TutorialModifierLootboxRewardResult : ModifierLootboxRewardResult, ITutorialRewardResult
{
    public bool IsTutorialTargetReward { get; init; }
}
