namespace Pipblade.Game.Gameplay.Charms.Favorites;

/// <summary>One of the player's favourite slots, whose charm is offered more often.</summary>
[SavedRecord]
public sealed class FavoriteCharmsSlotSaveData
{
    public bool IsUnlocked { get; set; }
    public int Level { get; set; } = 1;
    public string? CharmName { get; set; }

    public bool IsFree => IsUnlocked && string.IsNullOrEmpty(CharmName);
}
