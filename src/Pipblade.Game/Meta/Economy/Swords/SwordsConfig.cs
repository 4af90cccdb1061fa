namespace Pipblade.Game.Meta.Economy.Swords;

/// <summary>What all swords share: the one a player starts with, and how blueprints are drawn.</summary>
public sealed class SwordsConfig : ConfigRecord
{
    public required SwordConfig InitialSword { get; init; }
    public Material? DefaultSwordMaterial { get; init; }
    public IReadOnlyList<SwordByRarityChanceData> SwordByRarityChance { get; init; } = [];
    public ITemplate<SceneObject>? SwordChestPrefab { get; init; }

    /// <summary>A rarity as likely as its share of the chances; Common when none is picked.</summary>
    public ItemRarity GetRandomRarityByWeight()
    {
        var roll = Rng.Range(0f, SwordByRarityChance.Sum(entry => entry.Chance));
        foreach (var entry in SwordByRarityChance)
        {
            if (roll <= entry.Chance)
                return entry.Rarity;
            roll -= entry.Chance;
        }

        return ItemRarity.Common;
    }
}

/// <summary>How likely a random blueprint is to be of one rarity.</summary>
public sealed record SwordByRarityChanceData(ItemRarity Rarity, float Chance) : IWeightedElement
{
    float IWeightedElement.Weight => Chance;
}
