namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>Pays for every video watched. The screen that shows it sets the limit.</summary>
public sealed class CurrencyRVShopOffer : VideoOffer
{
    /// <summary>Raised before the rewards are given, so that what a listener changes is saved with them.</summary>
    public event Action<bool>? OnRewardVideoResult;

    public static CurrencyRVShopOffer Build(
        SceneObject parent,
        RVPurchaseConfig config,
        RVPlacement video,
        TransactionPlacement placement
    ) => Compose<CurrencyRVShopOffer>(parent, config, video, placement, Tone.Violet);

    public override void Setup()
    {
        base.Setup();
        ShowLook(isVideo: !AreVideosRemoved);
        if (!AreVideosRemoved)
            ReportVideoOffered();
    }

    public override void ButtonClick() => Watch();

    public override void RewardedVideoResult(bool success)
    {
        OnRewardVideoResult?.Invoke(success);
        Button.Interactable = true;
        if (!success)
            return;

        GiveRewardsQuietly();
        ResourcesWindow.FindOrOpen();
        FlyRewards();
    }
}
