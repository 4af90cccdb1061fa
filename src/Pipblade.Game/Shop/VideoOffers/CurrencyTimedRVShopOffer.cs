/*
 * Decides from the claim flags in the IAP service whether a press pays at once or goes through a
 * video. Setup picks the look, ButtonClick takes one of the two routes, and both pay through
 * Collect, which first moves the service's record forward.
 */
namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>The store's daily Gems or Coins: one claim for nothing, a second for a video, and then a rest until tomorrow.</summary>
public sealed class CurrencyTimedRVShopOffer() : TimedVideoOffer("RunesDailyShopOffer.FreeText"), INotificationDot
{
    protected override DateTime NextAvailableTime =>
        IsGems ? Claims.GemsRvOfferNextAvailableTime : Claims.CoinsRvOfferNextAvailableTime;

    private static FreeCurrencyOffersData Claims => Service.IAPService.FreeCurrencyOffersData;

    /// <summary>
    /// A currency other than Gems is looked up under the Coins record.
    /// </summary>
    private bool IsGems => Reward.Currency == CurrencyType.Gems;
    private bool IsFreeClaimUsed => IsGems ? Claims.UsedFreeGemsOfferToday : Claims.UsedFreeCoinsOfferToday;

    public static CurrencyTimedRVShopOffer Build(
        SceneObject parent,
        RVPurchaseConfig config,
        TransactionPlacement placement,
        Tone tone
    ) => Compose<CurrencyTimedRVShopOffer>(parent, config, RVPlacement.ShopRVGemsPack, placement, tone);

    public override void Setup()
    {
        base.Setup();
        // True only when the offer is awake, the free claim is used and videos are not removed.
        // IsResting reads the time that base.Setup stores, so that call has to come first.
        var needsVideo = !IsResting && IsFreeClaimUsed && !AreVideosRemoved;
        SetDot(!IsResting && !needsVideo);
        ShowLook(needsVideo);
        if (needsVideo)
            ReportVideoOffered();
    }

    public override void ButtonClick()
    {
        if (IsFreeClaimUsed)
        {
            StartVideoClaim();
            return;
        }

        SetDot(false);
        Collect();
        ShowLook(isVideo: !AreVideosRemoved);
    }

    protected override void Collect()
    {
        Service.IAPService.MoveForwardCurrencyRvOfferTime(Reward.Currency);
        GiveRewards();
    }
}
