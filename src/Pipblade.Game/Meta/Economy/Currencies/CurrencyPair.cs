namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>An amount of one currency: a price, a cost or a reward.</summary>
[SavedRecord]
public sealed record CurrencyPair(CurrencyType CurrencyType, int Amount)
{
    /// <summary>The currency's icon and the amount, as rich text.</summary>
    public string GetDisplayText() => $"{ConfigsData.Wallet.GetCurrencyData(CurrencyType).TextSpriteId} {Amount}";
}
