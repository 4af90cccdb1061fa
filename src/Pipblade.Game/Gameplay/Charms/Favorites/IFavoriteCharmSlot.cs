namespace Pipblade.Game.Gameplay.Charms.Favorites;

/// <summary>A favourite slot on screen, as a drag sees it.</summary>
public interface IFavoriteCharmSlot
{
    Node Node { get; }
    int SlotId { get; }
    bool IsUnlocked { get; }

    /// <summary>Where the slot's charm stands.</summary>
    Node CharmHolder { get; }
    CharmVisual? CharmVisual { get; }
}
