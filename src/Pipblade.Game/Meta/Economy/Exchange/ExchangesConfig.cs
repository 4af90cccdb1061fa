namespace Pipblade.Game.Meta.Economy.Exchange;

/// <summary>What a Gem is worth in the other currencies.</summary>
public sealed class ExchangesConfig : ConfigRecord
{
    public IReadOnlyList<ExchangeData> GemsExchanges { get; init; } = [];

    /// <summary>Rounded up, so that the Gems always buy at least the amount asked for.</summary>
    public int CalculateGemsPriceForExchange(CurrencyPair wanted) =>
        Find(wanted.CurrencyType) is { } row ? (int)MathF.Ceiling(wanted.Amount / (float)row.CurrencyPair.Amount) : 0;

    public int CalculateCurrencyAmountForGems(int gemsAmount, CurrencyType currency) =>
        Find(currency) is { } row ? (int)MathF.Floor(gemsAmount * (float)row.CurrencyPair.Amount) : 0;

    public Picture? GetExchangeIcon(CurrencyPair wanted) => Find(wanted.CurrencyType)?.Icon;

    private ExchangeData? Find(CurrencyType currency)
    {
        var row = GemsExchanges.FirstOrDefault(row => row.CurrencyPair.CurrencyType == currency);
        if (row is null)
            Log.Error($"No exchange found for currency type: {currency}");
        return row;
    }
}

/// <summary>A currency, its picture, and how much of it one Gem buys.</summary>
public sealed class ExchangeData
{
    public required Picture Icon { get; init; }
    public required CurrencyPair CurrencyPair { get; init; }
}
