namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>What the wallet holds. Essence lasts for one run; Gems is the premium currency.</summary>
public enum CurrencyType
{
    Essence = 0,
    Gems = 1,
    Coins = 2,
    PvpCrowns = 3,
    WoodenKey = 4,
    SilverKey = 5,
    GoldenKey = 6,
    Energy = 7,
    Amber = 8,
    Mana = 9,
}
