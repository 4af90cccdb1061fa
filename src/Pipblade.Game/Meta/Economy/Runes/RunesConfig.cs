namespace Pipblade.Game.Meta.Economy.Runes;

/// <summary>What all runes share: how their shards are drawn and how long their upgrades take.</summary>
public sealed class RunesConfig : ConfigRecord
{
    public IReadOnlyList<RuneByRarityChanceData> RuneByRarityChance { get; init; } = [];

    /// <summary>The highest level index at which a video can pay for an upgrade.</summary>
    public int MaxLevelForRvUpgrade { get; init; } = 3;

    /// <summary>The product that the details panel fills with what the player lacks for the next level.</summary>
    public PurchaseConfig? UpgradeOffer { get; init; }
    public ITemplate<SceneObject>? RuneChestPrefab { get; init; }

    /// <summary>Seconds, by the level index before the upgrade.</summary>
    public List<int> UpgradeTimes { get; init; } = [];

    public int GetUpgradeTimeByLevel(int level) => TimedUpgrades.SecondsFor(UpgradeTimes, level);

    public ItemRarity GetRandomRarityByWeight() => RarityChances.Draw(RuneByRarityChance);
}

/// <summary>How likely a random rune shard is to be of one rarity. The chances need not add up to 1.</summary>
public sealed record RuneByRarityChanceData(ItemRarity Rarity, float Chance) : IRarityChance
{
    float IWeightedElement.Weight => Chance;
}
