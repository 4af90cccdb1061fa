namespace Pipblade.Game.Gameplay.Dice.Upgrades;

/// <summary>What the levels of dice materials cost in shards, currency and time.</summary>
public sealed class DiceServiceConfig : ConfigRecord
{
    public TutorialDataConfig? DiceUpgradeTutorial { get; init; }
    public TutorialDataConfig? DiceUpgradeTutorial2 { get; init; }
    public TutorialDataConfig? DiceUpgradeTutorial_Timed { get; init; }

    public int MaxLevelForRvUpgrade { get; init; } = 3;

    /// <summary>The product that the details panel fills with what the player lacks for the next level.</summary>
    public PurchaseConfig? UpgradeOffer { get; init; }

    /// <summary>The price of the step from each displayed level, starting at 1.</summary>
    public List<CurrencyPair> UpgradeCosts { get; init; } = [];

    /// <summary>The most shards that a random shard reward gives to one material.</summary>
    public int MaxBatchSize { get; init; } = 20;

    public List<DiceChestDropByRarity> DiceShardRarityChances { get; init; } = [];
    public List<RarityRequirement> DiceShardsToLevelUpRequirements { get; init; } = [];

    /// <summary>By rarity, from Common: how many levels higher a material starts, for display and price.</summary>
    public List<int> RarityLevelOffsets { get; init; } = [];

    /// <summary>Seconds that a timed upgrade from each level takes. Levels start at 1, so entry 0 is never read.</summary>
    public List<int> UpgradeTimes { get; init; } = [];

    public List<DiceConfig> UpgradeableDiceConfigs =>
        [.. ConfigsData.DiceConfigs.Configs.Where(dice => dice.Rarity != ItemRarity.None)];

    public List<DiceConfig> UnlockedDiceConfigs => UpgradeableDiceConfigs.FindAll(dice => dice.IsUnlocked);

    public int GetRarityLevelOffset(ItemRarity rarity) => RarityLevelOffsets.ElementAtOrDefault((int)rarity);

    public int GetUpgradeTimeByLevel(int level) => TimedUpgrades.SecondsFor(UpgradeTimes, level);

    public int GetRequiredDiceShardsForRarityLevel(ItemRarity rarity, int level) =>
        DiceShardsToLevelUpRequirements.Find(row => row.Rarity == rarity)?.RequiredAmount.ElementAtOrDefault(level - 1)
        ?? 0;

    public CurrencyPair GetUpgradeCost(ItemRarity rarity, int level) =>
        UpgradeCosts[Math.Min(level + GetRarityLevelOffset(rarity), UpgradeCosts.Count) - 1];

    public bool IsMaxLevel(DiceConfig diceConfig) =>
        Service.DiceService.GetDiceLevel(diceConfig) > UpgradeCosts.Count - GetRarityLevelOffset(diceConfig.Rarity);

    /// <summary>Whether the shards suffice for another level; currency plays no part.</summary>
    public bool IsReadyForUpgrade(DiceConfig diceConfig) =>
        !IsMaxLevel(diceConfig)
        && diceConfig.IsUnlocked
        && Service.DiceService.GetDiceShards(diceConfig)
            >= GetRequiredDiceShardsForRarityLevel(diceConfig.Rarity, Service.DiceService.GetDiceLevel(diceConfig));
}

/// <summary>How likely a random shard is to be of one rarity.</summary>
public sealed class DiceChestDropByRarity : IWeightedElement
{
    public ItemRarity Rarity { get; init; }
    public float Weight { get; init; }
}

/// <summary>The shards that materials of one rarity need for the step from each level, starting at 1.</summary>
public sealed class RarityRequirement
{
    public ItemRarity Rarity { get; init; }
    public List<int> RequiredAmount { get; init; } = [];
}
