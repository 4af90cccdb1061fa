namespace Pipblade.Game.Meta.Economy.Rarities;

/// <summary>The name of one rarity, and the square and six-sided card of an item that has it.</summary>
public sealed class RarityData
{
    public required ItemRarity Rarity { get; init; }

    [TextKey]
    public required string Name { get; init; }
    public required Picture GridItemBorder { get; init; }
    public required Picture GridItemBackground { get; init; }
    public required Picture GridItemHexBorder { get; init; }
    public required Picture GridItemHexBackground { get; init; }

    public string NameLocalized => Texts.Get(Name);
}
