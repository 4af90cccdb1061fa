namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>One reward of the progression road. Purchases and arena places use it too, to grant items at once.</summary>
public sealed class DungeonReward
{
    public DungeonRewardType RewardType { get; set; }
    public CurrencyType CurrencyType { get; set; }
    public TransactionPlacement CurrencySource { get; set; } = TransactionPlacement.ProgressionReward;

    /// <summary>How much currency, or how many shards or blueprints.</summary>
    public int Amount { get; set; }

    public SwordConfig? ForcedSword { get; init; }

    /// <summary>Gets all the shards. Without it <see cref="ForcedRunes"/> says who does, and without those, chance.</summary>
    public RuneConfig? ForcedRune { get; init; }
    public Dictionary<RuneConfig, int>? ForcedRunes { get; init; }

    /// <summary>Gets all the shards. Without it <see cref="ForcedDice"/> says who does, and without those, chance.</summary>
    public DiceConfig? ForcedDiceType { get; init; }
    public Dictionary<DiceConfig, int>? ForcedDice { get; init; }
    public Dictionary<CombinationType, int>? ForcedCombinations { get; init; }

    public IReadOnlyList<CharmConfig> Charms { get; init; } = [];
    public TableConfig? Table { get; init; }
    public CurrencyPair? TableUpgradeUnlockReward { get; init; }
    public DungeonReward? FavoritesReplacementReward { get; init; }

    public Dictionary<SwordConfig, int> SwordScrapsRewards { get; private set; } = [];

    /// <summary>Who got the shards of the latest claim, for the window that shows it.</summary>
    public Dictionary<RuneConfig, int> RuneShardsRewards { get; private set; } = [];

    /// <inheritdoc cref="RuneShardsRewards"/>
    public Dictionary<DiceConfig, int> DiceShardsRewards { get; private set; } = [];

    public bool ShouldShowAmount =>
        RewardType
            is DungeonRewardType.CurrencyReward
                or DungeonRewardType.SwordBlueprint
                or DungeonRewardType.RuneShard
                or DungeonRewardType.DiceShard;

    /// <summary>What the player really sees and gets here: the stand-in while favourite charms are switched off, else this.</summary>
    public DungeonReward Effective =>
        RewardType == DungeonRewardType.FavoritesUnlock && !FavouriteCharmsRemoteConfig.Config.IsEnabled
            ? FavoritesReplacementReward ?? this
            : this;

    /// <summary>Grants the reward, as often as it is called. The caller remembers that it has, and saves.</summary>
    public void Claim() => Effective.Grant();

    public void FillFromLootingRewardSaveData(LootingRewardSaveData data) =>
        (RewardType, CurrencyType, Amount, CurrencySource) = (
            data.RewardType,
            data.CurrencyType,
            data.Amount,
            data.CurrencySource
        );

    private void Grant()
    {
        switch (RewardType)
        {
            case DungeonRewardType.CurrencyReward:
                Service.Wallet.Add(CurrencyType, Amount, CurrencySource);
                break;
            case DungeonRewardType.TableUnlock when Table is not null:
                Service.Table.EquipTable(Table);
                break;
            case DungeonRewardType.SwordBlueprint:
                SwordScrapsRewards = Distribute(ForcedSword, null, Service.Sword.GetRandomSwordBlueprintsByRarity);
                GiveEach(SwordScrapsRewards, Service.Sword.AddSwordScraps);
                break;
            case DungeonRewardType.RuneShard:
                RuneShardsRewards = Distribute(
                    ForcedRune,
                    ForcedRunes,
                    Service.RuneService.GetRandomRuneShardsByRarity
                );
                GiveEach(RuneShardsRewards, Service.RuneService.AddRuneScraps);
                break;
            case DungeonRewardType.DiceShard:
                DiceShardsRewards = Distribute(
                    ForcedDiceType,
                    ForcedDice,
                    Service.DiceService.GetRandomDiceShardsByRarity
                );
                GiveEach(DiceShardsRewards, Service.DiceService.AddDiceShards);
                break;
            case DungeonRewardType.Combination when ForcedCombinations is not null:
                GiveEach(ForcedCombinations, Service.Combinations.AddCombinationTokens);
                break;
            case DungeonRewardType.TableUpgradeUnlock when TableUpgradeUnlockReward is not null:
                Service.Wallet.Add(TableUpgradeUnlockReward, TransactionPlacement.ProgressionReward);
                break;
        }
    }

    private Dictionary<T, int> Distribute<T>(T? forced, Dictionary<T, int>? shares, Func<int, Dictionary<T, int>> roll)
        where T : class
    {
        if (forced is not null)
            return new() { [forced] = Amount };

        return shares is { Count: > 0 } ? shares : roll(Amount);
    }

    private static void GiveEach<T>(Dictionary<T, int> shares, Action<T, int> give)
        where T : notnull
    {
        foreach (var (item, count) in shares)
            give(item, count);
    }
}
