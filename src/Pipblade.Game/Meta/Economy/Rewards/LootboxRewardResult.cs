namespace Pipblade.Game.Meta.Economy.Rewards;

/// <summary>Something that has been won: it can give itself to the player, and some kinds can show themselves.</summary>
public abstract class LootboxRewardResult
{
    public int Amount { get; set; }

    /// <summary>Folds equal results into the first of them, and keeps the order of first appearance.</summary>
    public static List<LootboxRewardResult> MergeDuplicates(IEnumerable<LootboxRewardResult> results)
    {
        var merged = new List<LootboxRewardResult>();
        foreach (var result in results)
        {
            if (merged.Find(result.IsDuplicate) is { } first)
                first.Amount += result.Amount;
            else
                merged.Add(result);
        }

        return merged;
    }

    /// <summary>Gives it to the player. The caller saves.</summary>
    public abstract void Apply();

    public virtual bool IsDuplicate(LootboxRewardResult other) => false;

    public virtual LootboxRewardCollectSequence GetCollectSequence() =>
        throw new NotSupportedException($"A {GetType().Name} has nowhere to fly to.");

    public virtual ProgressionRewardView GetProgressionRewardView(Node parent) =>
        throw new NotSupportedException($"A {GetType().Name} has no card.");

    public LootboxRewardResult Clone() => (LootboxRewardResult)MemberwiseClone();
}
