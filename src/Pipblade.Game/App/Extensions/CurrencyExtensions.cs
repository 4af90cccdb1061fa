namespace Pipblade.Game.App.Extensions;

/// <summary>Kinds of currency.</summary>
public static class CurrencyExtensions
{
    /// <summary>Whether it is one of the keys that open chests.</summary>
    public static bool IsKey(this CurrencyType type) =>
        type is CurrencyType.WoodenKey or CurrencyType.SilverKey or CurrencyType.GoldenKey;

    /// <summary>Whether it buys nothing but the store's chests, as the keys and the arena's crowns do. No bar shows these.</summary>
    public static bool BuysOnlyChests(this CurrencyType type) => type.IsKey() || type == CurrencyType.PvpCrowns;
}
