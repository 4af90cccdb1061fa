/*
 * Keeps two counts of Gem offers, one per run and one per day, and the flag for removed videos.
 * Init refills the daily count when a new day has begun, and entering the lobby refills the run
 * count. The daily count limits offers only while videos are removed. The constructor subscribes
 * to the game flow and DeInit must undo it, or the service would go on reacting to state changes.
 */
namespace Pipblade.Game.Shop.Ads;

/// <summary>Whether the player has had rewarded videos removed, and how many offers of Gems for a video remain.</summary>
public sealed class RVAccessibilityService : IService, ISaveable
{
    public RVAccessibilityService()
    {
        this.RegisterSaveable();
        Service.GameFlow.OnStateChanged += OnStateChanged;
    }

    [Saveable, Initializable]
    public int RVGemOffersLeft { get; private set; }

    [Saveable, Initializable]
    public int RVGemOffersLeftPerDayForAdFreeCardIAP { get; private set; }

    [Saveable]
    public DateTime NextDailyGemOffersTime { get; private set; }

    [Saveable]
    public bool IsRemovedRvsEnabled { get; private set; }

    /// <summary>
    /// With videos in place the run count alone decides. With videos removed both must be above
    /// zero: 1 left in the run and 0 for the day gives false.
    /// </summary>
    public bool HasRVGemOffers =>
        RVGemOffersLeft > 0 && (!IsRemovedRvsEnabled || RVGemOffersLeftPerDayForAdFreeCardIAP > 0);

    private static RVAccessibilityServiceConfig Config => ConfigsData.RvAccessibilityServiceConfig;

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Within(nameof(RVGemOffersLeft), 0, Config.MaxGemOffersPerRun),
            SavedBound.Within(
                nameof(RVGemOffersLeftPerDayForAdFreeCardIAP),
                0,
                Config.MaxGemOffersPerDayForAdFreeCardIAP
            ),
            SavedBound.NotAfter(nameof(NextDailyGemOffersTime)),
        ];

    /// <summary>Refills the daily offers on the first start of each day.</summary>
    public void Init()
    {
        var now = Service.ServerTime.ServerTimeUTC;
        if (now < NextDailyGemOffersTime)
            return;

        // The next refill falls at midnight UTC, whatever the hour now: a start at 15:00 sets it
        // to 00:00 tomorrow, and further starts before then return early.
        NextDailyGemOffersTime = now.Date.AddDays(1);
        ResetUsedRVOffersPerDay();
    }

    public void DeInit() => Service.GameFlow.OnStateChanged -= OnStateChanged;

    /// <summary>
    /// Any name other than RVGemOffersLeft refills the daily count, so a third Initializable
    /// property needs its own branch.
    /// </summary>
    public void FillInitializableProperty(string property)
    {
        if (property == nameof(RVGemOffersLeft))
            ResetUsedRVOffersPerRun();
        else
            ResetUsedRVOffersPerDay();
    }

    /// <summary>The caller saves, together with the Gems.</summary>
    public void ConsumeRVGemOffer()
    {
        // With the default limits and videos removed, the first offer takes the run count from 1
        // to 0 and the daily one from 6 to 5. No more are open until the lobby refills the run
        // count. Neither count goes below zero.
        RVGemOffersLeft = Math.Max(0, RVGemOffersLeft - 1);
        if (IsRemovedRvsEnabled)
            RVGemOffersLeftPerDayForAdFreeCardIAP = Math.Max(0, RVGemOffersLeftPerDayForAdFreeCardIAP - 1);
    }

    public void EnableRemoveRvs() => SetRemoved(true);

    public void DisableRemoveRvs() => SetRemoved(false);

    public void ResetUsedRVOffersPerRun() => RVGemOffersLeft = Config.MaxGemOffersPerRun;

    public void ResetUsedRVOffersPerDay() =>
        RVGemOffersLeftPerDayForAdFreeCardIAP = Config.MaxGemOffersPerDayForAdFreeCardIAP;

    private void SetRemoved(bool isRemoved)
    {
        // Saved at once, unlike the counts, whose changes here wait for a commit made elsewhere.
        IsRemovedRvsEnabled = isRemoved;
        Service.Save.Commit();
    }

    private void OnStateChanged(GameState current, GameState previous)
    {
        if (current == GameState.Lobby)
            ResetUsedRVOffersPerRun();
    }
}
