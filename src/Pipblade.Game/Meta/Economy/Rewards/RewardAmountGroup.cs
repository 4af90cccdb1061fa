namespace Pipblade.Game.Meta.Economy.Rewards;

/// <summary>A list of rewards in a chest, and how many times one opening draws from it.</summary>
public abstract class RewardAmountGroup
{
    public IReadOnlyList<LootboxReward> Rewards { get; init; } = [];

    public abstract int GetAmount();

    /// <summary>The least and the most draws, as the player is told them.</summary>
    public abstract Int2 GetPredictedAmountRange();
}

public sealed class ConstRewardAmountGroup : RewardAmountGroup
{
    public int Amount { get; init; } = 1;

    public override int GetAmount() => Amount;

    public override Int2 GetPredictedAmountRange() => new(Amount, Amount);
}

public sealed class RangeRewardAmountGroup : RewardAmountGroup
{
    public Int2 AmountRange { get; init; }

    public override int GetAmount() => Rng.Range(AmountRange.X, AmountRange.Y + 1);

    public override Int2 GetPredictedAmountRange() => AmountRange;
}

/// <summary>Draws more often the more realms the player has completed.</summary>
public sealed class LatestRealmFormulaAmountGroup : RewardAmountGroup
{
    /// <summary>The range with one realm completed.</summary>
    public Vector2 StartingAmountRange { get; init; }

    /// <summary>The share of that which each further realm adds.</summary>
    public float RealmMultiplier { get; init; }
    public float DungeonMultiplier { get; init; } = 1f;

    private float Scale =>
        DungeonMultiplier * (RealmMultiplier * Service.Level.HighestCompletedBiomeNo + 1f - RealmMultiplier);

    public override int GetAmount() => Rng.Round(Rng.Range(StartingAmountRange.X, StartingAmountRange.Y) * Scale);

    public override Int2 GetPredictedAmountRange() =>
        new((int)MathF.Floor(StartingAmountRange.X * Scale), (int)MathF.Floor(StartingAmountRange.Y * Scale));
}
