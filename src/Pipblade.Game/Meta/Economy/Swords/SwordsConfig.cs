namespace Pipblade.Game.Meta.Economy.Swords;

/// <summary>What all swords share: the one a player starts with, and how blueprints are drawn.</summary>
public sealed class SwordsConfig : ConfigRecord
{
    public required SwordConfig InitialSword { get; init; }
    public Material? DefaultSwordMaterial { get; init; }
    public IReadOnlyList<SwordByRarityChanceData> SwordByRarityChance { get; init; } = [];
    public ITemplate<SceneObject>? SwordChestPrefab { get; init; }

    public ItemRarity GetRandomRarityByWeight() => RarityChances.Draw(SwordByRarityChance);
}

/// <summary>How likely a random blueprint is to be of one rarity.</summary>
public sealed record SwordByRarityChanceData(ItemRarity Rarity, float Chance) : IRarityChance
{
    float IWeightedElement.Weight => Chance;
}
