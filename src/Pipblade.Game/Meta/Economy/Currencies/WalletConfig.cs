namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>The catalogue of currencies.</summary>
public sealed class WalletConfig : ConfigRecord
{
    private readonly List<CurrencyData> _currencyData = [];

    public int MaxFlyingCurrencyPerAnimation { get; init; } = 50;

    /// <summary>The currency's entry. One that the catalogue lacks gets a plain entry named after it.</summary>
    public CurrencyData GetCurrencyData(CurrencyType currency)
    {
        if (_currencyData.Find(entry => entry.CurrencyType == currency) is { } listed)
            return listed;

        var name = currency.ToString();
        var plain = new CurrencyData
        {
            CurrencyType = currency,
            TextSpriteId = $"<sprite=\"{name.ToLowerInvariant()}\" index=0>",
            UIName = name,
            Description = name,
        };
        _currencyData.Add(plain);
        return plain;
    }
}
