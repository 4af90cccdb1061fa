namespace Pipblade.Game.Shop.Purchases;

/// <summary>The offers that take turns at greeting the player.</summary>
public enum FullScreenPopupOnAppStartType
{
    None = -1,
    RotatingCombinations,
    RotatingDice,
    RotatingRunes,
    AdFreeCard,
    PremiumPass,
}
