namespace Pipblade.Game.Shop.Purchases.Rewards;

/// <summary>
/// Shards or tokens, claimed the way the road claims them and then shown in their window. The purchase goes on
/// without waiting for the player, so that quitting at the window loses nothing; only a further window waits.
/// </summary>
public abstract class ShardsPurchaseReward : PurchaseReward
{
    protected abstract DungeonReward CreateReward();

    private static Window Present(DungeonReward claimed)
    {
        var ui = Service.UI;
        return claimed.RewardType switch
        {
            DungeonRewardType.RuneShard => ui.CreateWindow<RuneShardsRewardsWindow>(WindowGroup.Overlay)
                .With(window => window.Setup(claimed, null, isUISpace: true)),
            DungeonRewardType.DiceShard => ui.CreateWindow<DiceShardsRewardsWindow>(WindowGroup.Overlay)
                .With(window => window.Setup(claimed, null, isUISpace: true)),
            _ => ui.CreateWindow<CombinationRewardsWindow>(WindowGroup.Overlay)
                .With(window => window.Setup(claimed, null, isUISpace: true)),
        };
    }

    protected override void Grant(TransactionPlacement placement)
    {
        var reward = CreateReward();
        reward.Claim();
        Service.Save.Commit();
        Stage.Local<WindowQueue>().Enqueue(() => Present(reward));
    }
}

/// <summary>Rune shards drawn at random.</summary>
public sealed class RuneShardsPurchaseReward : ShardsPurchaseReward
{
    public int Amount { get; init; }
    public override int Quantity => Amount;

    protected override DungeonReward CreateReward() =>
        new() { RewardType = DungeonRewardType.RuneShard, Amount = Amount };
}

/// <summary>Shards of the listed runes.</summary>
public sealed class SpecificRuneShardsPurchaseReward : ShardsPurchaseReward
{
    public IReadOnlyList<RunesAmountData> Runes { get; init; } = [];

    protected override DungeonReward CreateReward() =>
        new()
        {
            RewardType = DungeonRewardType.RuneShard,
            ForcedRunes = Runes.ToDictionary(entry => entry.RuneConfig, entry => entry.Amount),
        };
}

/// <summary>Shards of the listed dice.</summary>
public sealed class SpecificDiceShardsPurchaseReward : ShardsPurchaseReward
{
    public IReadOnlyList<DiceAmountData> Dice { get; init; } = [];

    protected override DungeonReward CreateReward() =>
        new()
        {
            RewardType = DungeonRewardType.DiceShard,
            ForcedDice = Dice.ToDictionary(entry => entry.DiceConfig, entry => entry.Amount),
        };
}

/// <summary>Tokens of the listed combinations.</summary>
public sealed class SpecificComboPurchaseReward : ShardsPurchaseReward
{
    public IReadOnlyList<ComboAmountData> Combinations { get; init; } = [];

    protected override DungeonReward CreateReward() =>
        new()
        {
            RewardType = DungeonRewardType.Combination,
            ForcedCombinations = Combinations.ToDictionary(entry => entry.CombinationType, entry => entry.Amount),
        };
}

public sealed record RunesAmountData(RuneConfig RuneConfig, int Amount);

public sealed record DiceAmountData(DiceConfig DiceConfig, int Amount);

public sealed record ComboAmountData(CombinationType CombinationType, int Amount);
