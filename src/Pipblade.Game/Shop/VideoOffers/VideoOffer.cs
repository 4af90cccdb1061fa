/*
 * Builds a reward card and carries a claim from the press to the payment. Compose stores the
 * config and makes the card's parts, OnCreate calls Setup, and a press goes to the subclass's
 * ButtonClick. Watch either answers at once or shows a video, and both ways end in
 * RewardedVideoResult, where the subclass handles success or failure.
 */
namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>A card that gives an amount of a currency for a video, or for nothing once videos are removed.</summary>
public abstract class VideoOffer : NotifyingOffer
{
    private Node _freeButton = null!;
    private Node _rvButton = null!;
    private Label _amountText = null!;
    private RVPurchaseConfig _rvPurchaseConfig = null!;
    private RVPlacement _rvPlacement;
    private TransactionPlacement _transactionPlacement;

    protected static bool AreVideosRemoved => Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled;

    protected Button Button { get; private set; } = null!;
    protected Label ButtonText { get; private set; } = null!;
    protected bool IsVideoPending { get; private set; }

    /// <summary>
    /// The config's first reward must be a ResourcePurchaseReward, or the index or the cast throws.
    /// </summary>
    protected ResourcePurchaseReward Reward => (ResourcePurchaseReward)_rvPurchaseConfig.PurchaseRewards[0];

    public virtual void Setup() => _amountText.Text = $"{Reward.Quantity}";

    public abstract void ButtonClick();

    public abstract void RewardedVideoResult(bool success);

    protected static T Compose<T>(
        SceneObject parent,
        RVPurchaseConfig config,
        RVPlacement video,
        TransactionPlacement placement,
        Tone tone
    )
        where T : VideoOffer, new()
    {
        var offer = parent.Child<T>(config.Name);
        (offer._rvPurchaseConfig, offer._rvPlacement, offer._transactionPlacement) = (config, video, placement);
        offer.CardFace(tone, config.NameKey, config.Art);
        offer._amountText = offer.AmountLabel();
        offer.Button = offer.Pressable("Claim", offer.ButtonClick).AtCardFoot();
        offer._freeButton = offer.Button.Look(Tone.Green).Node;
        offer._rvButton = offer.Button.VideoLook().Node;
        offer.ButtonText = offer.Button.LookLabel("Common.Free");
        offer.NotificationDot = offer.Dot().Hidden().Node;
        return offer;
    }

    /// <summary>
    /// Setup reads the config and the labels, so Compose has to have filled them in before this
    /// runs.
    /// </summary>
    protected override void OnCreate() => Setup();

    protected void ShowLook(bool isVideo)
    {
        _freeButton.SetActive(!isVideo);
        _rvButton.SetActive(isVideo);
    }

    protected void ReportVideoOffered() => Service.AdsService.OnRewardedVideoOffered(_rvPlacement);

    /// <summary>Switches the button off and asks for the video, which <see cref="RewardedVideoResult"/> answers.</summary>
    protected void Watch()
    {
        Button.Interactable = false;
        if (AreVideosRemoved)
        {
            RewardedVideoResult(true);
            return;
        }

        // Set before the request and cleared before the result is handled, so a handler that
        // refreshes the button no longer sees a pending video, even if the answer comes at once.
        IsVideoPending = true;
        Service.AdsService.ShowRewardedVideo(
            success =>
            {
                IsVideoPending = false;
                RewardedVideoResult(success);
            },
            _rvPlacement
        );
    }

    protected void GiveRewards()
    {
        GiveRewardsQuietly();
        FlyRewards();
    }

    /// <summary>The rewards reach the wallet, and nothing shows it yet.</summary>
    protected void GiveRewardsQuietly()
    {
        // Set first, so that the service already holds this card's placement while it gives the
        // rewards.
        Service.IAPService.LastPlacement = _transactionPlacement;
        Service.IAPService.GiveRewards(_rvPurchaseConfig);
    }

    protected void FlyRewards()
    {
        // Starts a flight for each currency reward; rewards of other kinds are skipped.
        foreach (var reward in _rvPurchaseConfig.PurchaseRewards.OfType<ResourcePurchaseReward>())
            Service.UI.FlyCurrency(reward.Currency, Node.Position, reward.Amount);
    }
}
