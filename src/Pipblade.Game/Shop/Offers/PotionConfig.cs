/*
 * Describes a potion's healing and availability: it becomes receivable once the highest unlocked
 * level reaches LevelToDiscover, that level itself included.
 */
namespace Pipblade.Game.Shop.Offers;

/// <summary>A healing potion of the in-run shop.</summary>
public sealed class PotionConfig : ConfigRecord
{
    public ItemRarity Rarity { get; init; } = ItemRarity.Common;
    public required int HealAmount { get; init; }
    public int MinLevelToDiscover { get; init; }
    public LevelProgress LevelToDiscover { get; init; } = LevelProgress.First;

    public bool CanBeReceived => Service.Level.HighestUnlockedLevel >= LevelToDiscover;
}
