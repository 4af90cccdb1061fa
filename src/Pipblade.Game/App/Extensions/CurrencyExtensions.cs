namespace Pipblade.Game.App.Extensions;

/// <summary>Kinds of currency.</summary>
public static class CurrencyExtensions
{
    /// <summary>Whether it is one of the keys that open chests.</summary>
    public static bool IsKey(this CurrencyType type) =>
        type is CurrencyType.WoodenKey or CurrencyType.SilverKey or CurrencyType.GoldenKey;
}
