namespace Pipblade.Game.Meta.Economy.Rarities;

/// <summary>How rare a die, charm, rune or sword is, in rising order.</summary>
public enum ItemRarity
{
    None = -1,
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
