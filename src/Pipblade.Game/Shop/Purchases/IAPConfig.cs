namespace Pipblade.Game.Shop.Purchases;

/// <summary>The store's products and its lists of offers.</summary>
public sealed class IAPConfig : ConfigRecord
{
    public IReadOnlyList<CurrencyConfigPair> NotEnoughCurrencyConfigs { get; init; } = [];

    /// <summary>Every product that the store sells.</summary>
    public IReadOnlyList<IAPPurchaseConfig> Configs { get; init; } = [];

    public IReadOnlyList<IAPPurchaseConfig> RotatingRuneOffers { get; init; } = [];
    public IReadOnlyList<IAPPurchaseConfig> RotatingDiceOffers { get; init; } = [];
    public IReadOnlyList<IAPPurchaseConfig> RotatingCombinationOffers { get; init; } = [];

    /// <summary>Seconds that the lobby shows one rotating offer for.</summary>
    public int LobbyRotatingOffersChangeInterval { get; init; } = 10;

    public IReadOnlyList<DailyOfferData> DailyOffers { get; init; } = [];

    /// <summary>What the missing amount costs at the rate of that currency's pack.</summary>
    public int CalculateNotEnoughCurrencyGemPrice(CurrencyType currency, int missing)
    {
        var pack = NotEnoughCurrencyConfigs.FirstOrDefault(pair => pair.Currency == currency)?.Config;
        if (pack?.GetReward<ResourcePurchaseReward>() is { } reward)
            return Maths.RoundToInt(MathF.Max(1f, (float)missing / reward.Amount * pack.GetPriceAmount()));

        Log.Error($"{currency} is not supported yet for calculating missing currency price.");
        return 0;
    }
}

public sealed record CurrencyConfigPair(CurrencyType Currency, SoftPurchaseConfig Config);

/// <summary>The recipe of one daily offer.</summary>
public sealed class DailyOfferData
{
    public DailyOfferType OfferType { get; init; }
    public Int2 AmountRange { get; init; }
    public int Price { get; init; }
    public int CollectingAmount { get; init; } = 1;
    public bool HasLastCollectionByRv { get; init; }
}

public enum DailyOfferType
{
    RuneShards,
}
