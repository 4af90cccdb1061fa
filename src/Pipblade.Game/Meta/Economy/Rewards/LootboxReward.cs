namespace Pipblade.Game.Meta.Economy.Rewards;

/// <summary>
/// Something that can be won. The context of each question is what the same roll has given so far, so that no item comes
/// twice; it may be missing, and may hold nulls.
/// </summary>
public interface ILootboxReward
{
    bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context);

    /// <summary>Rolls one result. Null for a kind that gives several.</summary>
    LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context);
}

/// <summary>What a chest, a pack or a battle's loot may hold, and how likely it is among its neighbours.</summary>
public abstract class LootboxReward : ILootboxReward, IWeightedElement
{
    public float Weight { get; init; } = 1f;

    public abstract bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context);

    /// <summary>Takes in the amounts of an equal definition. It changes this one, so call it on a <see cref="Clone"/>.</summary>
    public virtual bool TryMerge(LootboxReward other) => false;

    public abstract LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context);

    /// <summary>The results of a kind that gives several.</summary>
    public virtual List<LootboxRewardResult> GetRewardResultList(IReadOnlyList<LootboxRewardResult?>? context) => [];

    /// <summary>The inline icon that stands before the amount.</summary>
    public virtual string GetRewardTextIconId() => "";

    /// <summary>The least and the most that one draw gives.</summary>
    public virtual Int2 GetAmount() => new(1, 1);

    public virtual string GetInfoText() => "";

    /// <summary>Rolls the results, whether this kind gives one or several.</summary>
    public List<LootboxRewardResult> Roll(IReadOnlyList<LootboxRewardResult?>? context) =>
        GetRewardResult(context) is { } result ? [result] : GetRewardResultList(context);

    public LootboxReward Clone() => (LootboxReward)MemberwiseClone();

    protected static IEnumerable<T> Given<T>(IReadOnlyList<LootboxRewardResult?>? context)
        where T : LootboxRewardResult => context?.OfType<T>() ?? [];

    protected static string IconOf(TextColorType subject) =>
        ConfigsData.ColorsConfig.GetTextColorsData(subject)?.TextSpriteId ?? "";

    /// <summary>A title, then a line for each rarity with its share of the weights.</summary>
    protected static string DescribeChances(string titleKey, IReadOnlyList<(ItemRarity Rarity, float Weight)> chances)
    {
        var total = chances.Sum(chance => chance.Weight);
        var lines = chances.Select(chance =>
            Texts.Format("Rewards.Chance", chance.Rarity.LocalizedName(), (chance.Weight / total).ToIntPercent())
        );
        return string.Join('\n', lines.Prepend(Texts.Get(titleKey)));
    }
}

/// <summary>A reward whose amount is drawn from a range, both ends included.</summary>
public abstract class RangedLootboxReward : LootboxReward
{
    public Int2 AmountRange { get; set; }

    public sealed override Int2 GetAmount() => AmountRange;

    public sealed override bool TryMerge(LootboxReward other)
    {
        if (other is not RangedLootboxReward twin || !MergesWith(twin))
            return false;

        AmountRange = new Int2(AmountRange.X + twin.AmountRange.X, AmountRange.Y + twin.AmountRange.Y);
        return true;
    }

    protected abstract bool MergesWith(RangedLootboxReward other);

    protected int RollAmount() => Rng.Range(AmountRange.X, AmountRange.Y + 1);
}

/// <summary>A fixed number of shards or tokens, which chance spreads over several results.</summary>
public abstract class SpreadLootboxReward : LootboxReward
{
    public int Amount { get; set; }

    public sealed override Int2 GetAmount() => new(Amount, Amount);

    public sealed override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) => null;

    public override bool TryMerge(LootboxReward other)
    {
        if (other.GetType() != GetType())
            return false;

        Amount += ((SpreadLootboxReward)other).Amount;
        return true;
    }
}
