namespace Pipblade.Game.Meta.Economy.Rarities;

/// <summary>What an item of one rarity needs for each level, starting with level 1.</summary>
public sealed class RarityRequirement
{
    public required ItemRarity Rarity { get; init; }
    public IReadOnlyList<int> RequiredAmount { get; init; } = [];
}

/// <summary>A value that a configuration gives to one rarity, such as its weight in a chest.</summary>
public sealed record RarityPair<T>(ItemRarity Rarity, T Value);
