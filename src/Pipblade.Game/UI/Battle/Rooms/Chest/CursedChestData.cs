namespace Pipblade.Game.UI.Battle.Rooms.Chest;

/// <summary>One cursed chest that the player may come across: its prize, and the odds against it.</summary>
public sealed class CursedChestData : IWeightedElement
{
    public float Weight { get; init; }
    public float CursedDiceChance { get; init; }
    public required SingleDiceShopOfferConfig DiceOfferConfig { get; init; }
    public required CurrencyPair GemsOptionCurrencyPair { get; init; }
}
