/*
 * Holds the rolled packs and the time until which they stand, both saved. Init calls
 * TrySwitchOffers, which returns early before that time; otherwise it moves the time on, replaces
 * the whole list and raises GotNewOffers. Roll turns each rune shard recipe of the config into a
 * pack.
 */
namespace Pipblade.Game.Shop.DailyOffers;

/// <summary>Keeps the day's packs of rune shards. New ones are rolled at the first start of each UTC day.</summary>
public sealed class ShopDailyOffersService : IService, ISaveable
{
    public ShopDailyOffersService() => this.RegisterSaveable();

    public event Action? GotNewOffers;

    [Saved]
    public List<RuneOfferSaveData> RunesOffers { get; private set; } = [];

    [Saved]
    public DateTime NextRerollTime { get; private set; }

    /// <summary>
    /// One negative number in a single pack fails the whole list, while zeros and an empty list
    /// pass.
    /// </summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Where<List<RuneOfferSaveData>>(
                nameof(RunesOffers),
                "packs with no negative count, price or amount",
                packs => packs.TrueForAll(pack => pack is { NotCollectedAmount: >= 0, Price: >= 0, Amount: >= 0 })
            ),
            SavedBound.NotAfter(nameof(NextRerollTime)),
        ];

    /// <summary>Whether a pack is waiting to be had for nothing.</summary>
    public bool HasFreeOffer =>
        RunesOffers.Exists(pack =>
            pack.Rune is not null
            && (
                pack is { NotCollectedAmount: 2, Price: 0 }
                || (pack.IsVideoCollectionNext && Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled)
            )
        );

    public void Init() => TrySwitchOffers();

    /// <summary>
    /// With nothing saved, NextRerollTime is the smallest DateTime, so the first call rolls.
    /// </summary>
    public void TrySwitchOffers()
    {
        var now = Service.ServerTime.ServerTimeUTC;
        if (now < NextRerollTime)
            return;

        // Counted from midnight and not from now: a roll at 15:30 UTC lasts 8.5 hours, one at
        // 00:00 a full day.
        NextRerollTime = now.Date.AddDays(1);
        RunesOffers =
        [
            .. ConfigsData
                .IAPConfig.DailyOffers.Where(recipe => recipe.OfferType == DailyOfferType.RuneShards)
                .Select(Roll)
                .OfType<RuneOfferSaveData>()
                .OrderBy(pack => pack.Amount),
        ];
        // Raised after both properties are set, since listeners read RunesOffers again.
        GotNewOffers?.Invoke();
    }

    /// <summary>Null when every rune is at its highest level.</summary>
    private static RuneOfferSaveData? Roll(DailyOfferData recipe)
    {
        var amount = Rng.Range(recipe.AmountRange.X, recipe.AmountRange.Y + 1);
        // The null returned here is dropped by OfType in TrySwitchOffers, so the list may be
        // shorter than the recipes, or empty.
        if (Service.RuneService.GetRandomRuneShardsByRarity(1).Keys.FirstOrDefault() is not { } rune)
            return null;

        return new RuneOfferSaveData
        {
            Amount = amount,
            RuneConfigName = rune.Name,
            HasLastCollectionByRv = recipe.HasLastCollectionByRv,
            NotCollectedAmount = recipe.CollectingAmount,
            Price = recipe.Price,
        };
    }
}
