namespace Pipblade.Game.Shop.Ads;

/// <summary>Makes a button earn its reward with a video, or at once for a player who need not watch one.</summary>
public sealed class RewardVideoButton : Component
{
    private bool _isForcedForFree;

    public event Action? TriedToStartAd;

    /// <summary>The end of a press: true when the reward is earned.</summary>
    public event Action<bool>? OnAdResult;

    public required Button RvButton { get; init; }

    /// <summary>Whether the button stays switched off once its reward is earned.</summary>
    public bool OneTimeOnly { get; set; }
    public RewardVideoIcon RvIcon { get; init; } = new();
    public RVPlacement RvPlacement { get; set; }

    public bool CanSkip => _isForcedForFree || Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled;

    public void StartWatchingVideo()
    {
        TriedToStartAd?.Invoke();
        SetButtonState(false);
        if (!CanSkip)
        {
            Service.AdsService.ShowRewardedVideo(HandleResult, RvPlacement);
            return;
        }

        _isForcedForFree = false;
        HandleResult(true);
        UpdateIcon();
    }

    /// <summary>Reports that the offer is on screen.</summary>
    public void GiveRVOportunityOffer() => Service.AdsService.OnRewardedVideoOffered(RvPlacement);

    public void ForceForFreeForNextUse()
    {
        _isForcedForFree = true;
        UpdateIcon();
    }

    public void SetButtonState(bool active) => RvButton.Interactable = active;

    protected override void OnCreate()
    {
        RvButton.Clicked += StartWatchingVideo;
        ShopEvents.IAPDone += OnPurchaseEnded;
    }

    protected override void OnEnable() => UpdateIcon();

    protected override void OnDestroy() => ShopEvents.IAPDone -= OnPurchaseEnded;

    private void HandleResult(bool isEarned)
    {
        if (!isEarned || !OneTimeOnly)
            SetButtonState(true);
        OnAdResult?.Invoke(isEarned);
    }

    private void OnPurchaseEnded(bool isBought) => UpdateIcon();

    private void UpdateIcon() => RvIcon.SetSkipState(CanSkip);
}
