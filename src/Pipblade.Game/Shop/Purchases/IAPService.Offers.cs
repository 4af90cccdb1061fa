/*
 * Decides which offers the store and the start-up popup put forward, and holds the saved state
 * behind that. Three indices point into the configured rotating lists; they move on together once
 * a UTC day, or singly through the Increment methods. A cooldown is an end time kept under a key
 * and compared with the server's clock. The start-up popup is a turn counter, which
 * AdvanceAppStartPopup moves to a kind that Applies accepts. The free claims flip a used flag per
 * currency and push its next time to tomorrow.
 */
namespace Pipblade.Game.Shop.Purchases;

// What is on offer when: the rotating lists, cooldowns, the day's free claims and the popup at start-up.
public sealed partial class IAPService
{
    /// <summary>
    /// The popup kinds numbered 0 to 4; None is -1 and stands outside the turn. A kind added to the
    /// enum gets no turn until this number grows with it.
    /// </summary>
    private const int AppStartPopupCount = 5;
    /// <summary>
    /// The loop includes this value, so it takes up to eight steps, more than one full round of
    /// five. The limit matters when the search starts from None: -1 never comes round again, so
    /// only the limit can end a search that finds nothing.
    /// </summary>
    private const int AppStartPopupChecks = 7;

    private static readonly LevelProgress FirstPopupLevel = new(2, 1, 1);
    private static readonly LevelProgress FirstDicePopupLevel = new(2, 3, 1);

    [Saveable, Initializable]
    public FreeCurrencyOffersData FreeCurrencyOffersData { get; private set; } = new();

    [Saveable]
    public int CurrentRotatingRuneOfferId { get; private set; }

    [Saveable]
    public int CurrentRotatingDiceOfferId { get; private set; }

    [Saveable]
    public int CurrentRotatingCombinationOfferId { get; private set; }

    /// <summary>
    /// Starting at -1 makes the first advance land on 0, the first kind in the enum.
    /// </summary>
    [Saveable, Validatable]
    public int AppStartFullScreenPopupId { get; private set; } = (int)FullScreenPopupOnAppStartType.None;

    /// <summary>
    /// Left at its default, this lies far in the past, so the first call of TryRotatingOffers moves
    /// the lists on straight away.
    /// </summary>
    [Saveable]
    public DateTime NextRotatingOffersRerollTime { get; private set; }

    /// <summary>When each resting offer comes back, by its key.</summary>
    [Saveable, Initializable]
    public Dictionary<string, DateTime> IAPCooldownTimers { get; private set; } = [];

    /// <summary>
    /// The index limits come from the current config, since a save may hold an index from a longer
    /// list. The claims are replaced as a whole, with both used flags cleared, if either time is
    /// more than two days ahead. A regular claim cannot reach that: it is set to tomorrow plus a
    /// time of day, which falls before midnight of the day after.
    /// </summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.TurnIn(nameof(CurrentRotatingRuneOfferId), Config.RotatingRuneOffers.Count),
            SavedBound.TurnIn(nameof(CurrentRotatingDiceOfferId), Config.RotatingDiceOffers.Count),
            SavedBound.TurnIn(nameof(CurrentRotatingCombinationOfferId), Config.RotatingCombinationOffers.Count),
            SavedBound.Within(nameof(AppStartFullScreenPopupId), -1, AppStartPopupCount - 1),
            SavedBound.AtLeast(nameof(TotalIAPBoughtCount)),
            SavedBound.NotAfter(nameof(NextRotatingOffersRerollTime)),
            SavedBound.EachNotAfter(nameof(IAPCooldownTimers)),
            SavedBound.Mending<FreeCurrencyOffersData>(
                nameof(FreeCurrencyOffersData),
                "the day's claims, due within a day",
                offers =>
                    offers.GemsRvOfferNextAvailableTime > Now.AddDays(2)
                    || offers.CoinsRvOfferNextAvailableTime > Now.AddDays(2)
                        ? new() { GemsRvOfferNextAvailableTime = Now, CoinsRvOfferNextAvailableTime = Now }
                        : offers
            ),
        ];

    /// <summary>
    /// Neither of these two flags is Saveable, so a new service starts with both false.
    /// </summary>
    public bool WasAppStartFullScreenPopupShowAttemptMade { get; set; }
    public bool ShouldTryShowingAppStartFullScreenPopup { get; set; }

    public FullScreenPopupOnAppStartType AppStartFullScreenPopupType =>
        (FullScreenPopupOnAppStartType)AppStartFullScreenPopupId;

    public IAPPurchaseConfig CurrentRotatingRuneOffer => OfferAt(Config.RotatingRuneOffers, CurrentRotatingRuneOfferId);
    public IAPPurchaseConfig CurrentRotatingDiceOffer => OfferAt(Config.RotatingDiceOffers, CurrentRotatingDiceOfferId);
    public IAPPurchaseConfig CurrentRotatingCombinationOffer =>
        OfferAt(Config.RotatingCombinationOffers, CurrentRotatingCombinationOfferId);

    public bool StarterDealWindowShown
    {
        get => GetFlag("StarterDealShown");
        set => SetFlag("StarterDealShown", value);
    }

    public bool Realm4DealWindowShown
    {
        get => GetFlag("Realm4DealShown");
        set => SetFlag("Realm4DealShown", value);
    }

    public bool Realm6DealWindowShown
    {
        get => GetFlag("Realm6DealShown");
        set => SetFlag("Realm6DealShown", value);
    }

    private static IAPConfig Config => ConfigsData.IAPConfig;
    private static DateTime Now => Service.ServerTime.ServerTimeUTC;

    /// <summary>Moves all three lists on, once a UTC day.</summary>
    public void TryRotatingOffers()
    {
        if (Now < NextRotatingOffersRerollTime)
            return;

        // Counted from today and not from the old time, so a long absence still moves each list
        // one step. A player who returns after three days at 15:00 gets one turn, and the next is
        // due at midnight.
        NextRotatingOffersRerollTime = Now.Date.AddDays(1);
        CurrentRotatingRuneOfferId = After(CurrentRotatingRuneOfferId, Config.RotatingRuneOffers);
        CurrentRotatingDiceOfferId = After(CurrentRotatingDiceOfferId, Config.RotatingDiceOffers);
        CurrentRotatingCombinationOfferId = After(CurrentRotatingCombinationOfferId, Config.RotatingCombinationOffers);
    }

    /// <summary>
    /// Leaves NextRotatingOffersRerollTime alone, so the daily turn still comes on top of this
    /// step. The dice and combination versions work alike.
    /// </summary>
    public void IncrementRuneOfferId()
    {
        CurrentRotatingRuneOfferId = After(CurrentRotatingRuneOfferId, Config.RotatingRuneOffers);
        Service.Save.Commit();
    }

    public void IncrementDiceOfferId()
    {
        CurrentRotatingDiceOfferId = After(CurrentRotatingDiceOfferId, Config.RotatingDiceOffers);
        Service.Save.Commit();
    }

    public void IncrementCombinationOfferId()
    {
        CurrentRotatingCombinationOfferId = After(CurrentRotatingCombinationOfferId, Config.RotatingCombinationOffers);
        Service.Save.Commit();
    }

    public void SetIAPCooldown(string key, Cooldown timer)
    {
        // Overwrites a cooldown that is still running, so the full duration counts from now.
        IAPCooldownTimers[key] = Now + timer.Duration;
        Service.Save.Commit();
    }

    /// <summary>
    /// A key without an entry is not resting, and the end itself is already outside the cooldown.
    /// </summary>
    public bool IsIAPCooldownOn(string key) => IAPCooldownTimers.TryGetValue(key, out var end) && Now < end;

    public void RemoveCooldown(string key)
    {
        if (IAPCooldownTimers.Remove(key))
            Service.Save.Commit();
    }

    /// <summary>The time left in its two largest units; empty for an offer that is not resting.</summary>
    public string GetIAPCooldownString(string key) =>
        !IAPCooldownTimers.TryGetValue(key, out var end)
            ? ""
            : (end - Now) switch
            {
                { Ticks: <= 0 } => Texts.Get("Purchase.Ready"),
                { Days: > 0 } left => $"{left.Days}d {left.Hours}h",
                { Hours: > 0 } left => $"{left.Hours}h {left.Minutes}m",
                { Minutes: > 0 } left => $"{left.Minutes}m {left.Seconds}s",
                var left => $"{left.Seconds}s",
            };

    /// <summary>Counts a claim of Gems or Coins. After the day's second, the offer rests until tomorrow.</summary>
    public void MoveForwardCurrencyRvOfferTime(CurrencyType currency)
    {
        var data = FreeCurrencyOffersData;
        if (currency == CurrencyType.Gems)
            (data.UsedFreeGemsOfferToday, data.GemsRvOfferNextAvailableTime) = Claim(
                data.UsedFreeGemsOfferToday,
                data.GemsRvOfferNextAvailableTime
            );
        else if (currency == CurrencyType.Coins)
            (data.UsedFreeCoinsOfferToday, data.CoinsRvOfferNextAvailableTime) = Claim(
                data.UsedFreeCoinsOfferToday,
                data.CoinsRvOfferNextAvailableTime
            );

        // The first claim only sets the flag and keeps the time, so the second can follow at once.
        // The second clears the flag and moves the date to tomorrow but keeps the hour: with 06:30
        // stored, the offer returns at 06:30 tomorrow.
        static (bool UsedFree, DateTime Next) Claim(bool usedFree, DateTime next) =>
            usedFree ? (false, Now.Date.AddDays(1) + next.TimeOfDay) : (true, next);
    }

    /// <summary>Whether the store has something to give away, which lights its tab.</summary>
    public bool AnyFreeOfferAvailable()
    {
        var data = FreeCurrencyOffersData;
        // The Gems claim is looked at only once the day's free Coins are taken.
        if (!data.UsedFreeCoinsOfferToday)
        {
            // While the Coins offer is still resting, nothing is returned here and the daily
            // offers below decide.
            if (data.CoinsRvOfferNextAvailableTime <= Now)
                return true;
        }
        else if (!data.UsedFreeGemsOfferToday && data.GemsRvOfferNextAvailableTime <= Now)
            return true;

        return Service.RuneService.IsRuneMechanicsUnlocked() && Service.ShopDailyOffersService.HasFreeOffer;
    }

    /// <summary>
    /// Whether a product that removes the videos is owned. The videos' own switch is loaded after this record, so a
    /// start would otherwise greet the owner of the card with an offer of it.
    /// </summary>
    private static bool IsVideoRemovalOwned =>
        Config.Configs.Any(product =>
            product.GetReward<RemoveRVsPurchaseReward>() is not null && product.AlreadyBought
        );

    /// <summary>
    /// The remainder wraps an index past the end: 7 in a list of 5 gives place 2. The list must
    /// hold at least one offer, or the remainder divides by zero.
    /// </summary>
    private static IAPPurchaseConfig OfferAt(IReadOnlyList<IAPPurchaseConfig> offers, int index) =>
        offers[index % offers.Count];

    // In longs, so that the turn after the largest stays a place in the list.
    private static int After(int index, IReadOnlyList<IAPPurchaseConfig> offers) =>
        (int)((index + 1L) % Math.Max(1, offers.Count));

    /// <summary>
    /// These flags live in Preferences and not in a Saveable property. Any number but 1 reads as
    /// false.
    /// </summary>
    private static bool GetFlag(string key) => Stage.Require<Preferences>().GetInt(key) == 1;

    private static void SetFlag(string key, bool value) => Stage.Require<Preferences>().SetInt(key, value ? 1 : 0);

    /// <summary>
    /// None and unknown values never apply. For the advert-free card, the "or" joins two patterns
    /// within the "is", so the two conditions after it hold for either card: the videos must not be
    /// switched off, and no product that removes them may be owned.
    /// </summary>
    private static bool Applies(FullScreenPopupOnAppStartType popup) =>
        popup switch
        {
            FullScreenPopupOnAppStartType.RotatingCombinations =>
                Service.Combinations.IsCombinationsMechanicsUnlocked(),
            FullScreenPopupOnAppStartType.RotatingDice => Service.Level.HighestUnlockedLevel >= FirstDicePopupLevel,
            FullScreenPopupOnAppStartType.RotatingRunes => Service.RuneService.IsRuneMechanicsUnlocked(),
            FullScreenPopupOnAppStartType.AdFreeCard => RVNerfRemoteConfig.Config
                is { PermanentAdFreeCardEnabled: true }
                    or { OneWeekAdFreeCardEnabled: true }
                && !Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled
                && !IsVideoRemovalOwned,
            FullScreenPopupOnAppStartType.PremiumPass => !Service.ProgressionRoad.IsPremiumProgression,
            _ => false,
        };

    private void ValidateAndUpdateCooldowns()
    {
        // The keys are copied to a list first, so the loop does not walk the dictionary that it
        // removes from. Until its entry goes, an ended cooldown gives the ready text in
        // GetIAPCooldownString; afterwards it gives an empty one.
        foreach (var key in IAPCooldownTimers.Keys.Where(key => !IsIAPCooldownOn(key)).ToList())
            IAPCooldownTimers.Remove(key);
    }

    /// <summary>Gives the turn to the next popup that has something to offer this player.</summary>
    private void AdvanceAppStartPopup()
    {
        // Below this level the turn goes back to None, so a player who reaches it starts with the
        // first kind.
        if (Service.Level.HighestUnlockedLevel < FirstPopupLevel)
        {
            AppStartFullScreenPopupId = (int)FullScreenPopupOnAppStartType.None;
            return;
        }

        var previous = AppStartFullScreenPopupId;
        for (var check = 0; check <= AppStartPopupChecks; check++)
        {
            AppStartFullScreenPopupId = (AppStartFullScreenPopupId + 1) % AppStartPopupCount;
            // Coming round to the previous kind ends the search and keeps that kind. With 3 as the
            // previous one and only 1 applying, the steps are 4, 0, 1, and it stops at 1.
            if (AppStartFullScreenPopupId == previous || Applies(AppStartFullScreenPopupType))
                return;
        }
    }
}
