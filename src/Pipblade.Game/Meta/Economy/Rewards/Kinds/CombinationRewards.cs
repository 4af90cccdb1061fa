/*
 * Draws tokens of dice combinations, and pays them out. CombinationLootboxReward lets the
 * combination service pick one combination and rolls an amount for it,
 * CombinationRandomLootboxReward scatters single tokens over a random handful of types, and
 * RiggedCombinationLootboxReward takes both type and amount from its config. All three end in
 * CombinationLootboxRewardResult, which changes nothing until Apply hands its tokens to the
 * combination service.
 */
namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>Tokens of one combination, more likely one that lags behind.</summary>
public sealed class CombinationLootboxReward : RangedLootboxReward
{
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.Combinations.IsCombinationsMechanicsUnlocked();

    /// <summary>
    /// The pick is made by the service, which may have no combination to offer; the result is then
    /// null and no amount is rolled.
    /// </summary>
    public override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.Combinations.GetCombinationByWeight() is { } combination
            ? new CombinationLootboxRewardResult { CombinationData = combination, Amount = RollAmount() }
            : null;

    public override string GetRewardTextIconId() => IconOf(TextColorType.Combination);

    /// <summary>
    /// Each of these picks its combination only when it is drawn, so two of them may stand for
    /// different combinations and their ranges can't be added up beforehand.
    /// </summary>
    protected override bool MergesWith(RangedLootboxReward other) => false;
}

/// <summary>Tokens spread over a few of the combinations that the player has made.</summary>
public sealed class CombinationRandomLootboxReward : SpreadLootboxReward
{
    /// <summary>How many combinations share them: from the first number up to, but not including, the second.</summary>
    public Int2 TypeAmount { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.Combinations.IsCombinationsMechanicsUnlocked();

    public override bool TryMerge(LootboxReward other) => false;

    public override List<LootboxRewardResult> GetRewardResultList(IReadOnlyList<LootboxRewardResult?>? context)
    {
        // None and HighDice are filtered out before the draw, so they take up none of the places.
        // A TypeAmount of (2, 4) asks for 2 or 3 types.
        var types = Service
            .Combinations.UnlockedCombinationTypes.FindAll(type =>
                type is not (CombinationType.None or CombinationType.HighDice)
            )
            .TakeRandomElements(Rng.Range(TypeAmount.X, TypeAmount.Y));
        // Every token picks its type by itself, so shares are uneven and one combination can come
        // back in several results of 1. With an Amount of 5 and two types there are five results,
        // split perhaps 4 and 1. The empty case is handled first, as there would be no type to
        // pick from.
        return types.Count == 0
            ? []
            : [.. Enumerable.Range(0, Amount).Select(_ => CombinationLootboxRewardResult.Of(types.RandomElement(), 1))];
    }

    public override string GetRewardTextIconId() => IconOf(TextColorType.Combination);
}

/// <summary>A fixed number of tokens of a fixed combination.</summary>
public sealed class RiggedCombinationLootboxReward : LootboxReward
{
    public int Amount { get; init; }
    public required CombinationType CombinationType { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.Combinations.IsCombinationsMechanicsUnlocked();

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        CombinationLootboxRewardResult.Of(CombinationType, Amount);

    public override Int2 GetAmount() => new(Amount, Amount);

    public override string GetRewardTextIconId() => IconOf(TextColorType.Combination);
}

public sealed class CombinationLootboxRewardResult : LootboxRewardResult
{
    public required CombinationData CombinationData { get; init; }

    public static CombinationLootboxRewardResult Of(CombinationType type, int amount) =>
        new() { CombinationData = ConfigsData.CombinationsConfig[type], Amount = amount };

    public override void Apply() => Service.Combinations.AddCombinationTokens(CombinationData.Type, Amount);

    /// <summary>
    /// Compares the combination alone, so results with different amounts still match.
    /// </summary>
    public override bool IsDuplicate(LootboxRewardResult other) =>
        other is CombinationLootboxRewardResult twin && twin.CombinationData == CombinationData;

    public override ProgressionRewardView GetProgressionRewardView(Node parent) =>
        ConfigsData
            .ProgressionRoad.CombinationRewardView.Instantiate(parent)
            .With(card => card.Setup(CombinationData, Amount, isUiSpace: true));
}
