namespace Pipblade.Game.Gameplay.Charms.Favorites;

/// <summary>One level of a favourite slot: the Coins that reach it, and how much likelier it makes its charm.</summary>
public sealed record FavoriteCharmSlotLevelData(int UpgradeCost, float CharmChanceMultiplier);
