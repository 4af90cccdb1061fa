namespace Pipblade.Game.Meta.Economy.Rarities;

/// <summary>How each rarity is named and how the cards of its items are framed.</summary>
public sealed class RarityConfig : ConfigRecord
{
    public IReadOnlyList<RarityData> Rarities { get; init; } = [];

    public RarityData? GetRarityData(ItemRarity rarity) => Rarities.FirstOrDefault(row => row.Rarity == rarity);
}
