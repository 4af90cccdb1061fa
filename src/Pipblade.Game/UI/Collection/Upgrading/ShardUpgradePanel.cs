namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>
/// The upgrade panel of an item that also needs shards or tokens. A player who is short of them is offered some for sale
/// and, straight after an upgrade, the next level for a video.
/// </summary>
public abstract partial class ShardUpgradePanel : UpgradePanel
{
    /// <summary>A purchase grants its rewards one frame after another.</summary>
    private const int FramesUntilRewardsArrive = 3;

    private RewardVideoButton _rvUpgradeButton = null!;
    private PurchaseElement _contextualPurchaseElement = null!;
    private ItemTile _offeredShards = null!;
    private ItemTile _offeredCurrency = null!;
    private Node _upgradeArrow = null!;
    private Label _hintText = null!;
    private string _gatherHintKey = "";

    protected ItemPortrait Portrait { get; private set; } = null!;
    protected ShardBar ProgressBar { get; private set; } = null!;

    protected virtual int ContextualShardRewardAmount => 8;

    /// <summary>Whether a press of the upgrade button that the wallet refuses also brings the video's offer.</summary>
    protected virtual bool OffersVideoWhenRefused => false;
    protected virtual int ContextualCoinRewardAmount => 50;

    protected abstract override ShardUpgradable? Item { get; }

    public override void UpdateVisuals()
    {
        if (Item is not { } item)
            return;

        Portrait.Show(item);
        ProgressBar.Show(item);
        _upgradeArrow.SetActive(!IsLocked && item.IsReady);
        if (item.IsMaxLevel)
            _rvUpgradeButton.SetActive(false);

        ShowOffer(item);
        base.UpdateVisuals();
        ShowHint(item);
    }

    public void GiveRVBonus(bool success)
    {
        if (!success || Item?.TryGrantFreeLevel() != true)
            return;

        _rvUpgradeButton.SetActive(false);
        ShowChange();
        Portrait.UpgradeFeedback();
    }

    protected override void OnUpgradeBought(bool isTimed)
    {
        if (!isTimed)
            Portrait.UpgradeFeedback();
        OfferVideo();
    }

    private void OfferVideo()
    {
        if (!CanShowRvUpgradeButton() || Item is not { } item)
            return;

        _rvUpgradeButton.SetActive(true);
        _rvUpgradeButton.GiveRVOportunityOffer();
        ShowHint(item);
    }

    private void OnUpgradeRefused()
    {
        if (OffersVideoWhenRefused)
            OfferVideo();
    }

    /// <summary>Straight after an instant upgrade that leaves the next one out of reach, a video may give it.</summary>
    public bool CanShowRvUpgradeButton() => Item is { CanOfferVideo: true };

    protected override void OnUpgradeCompleted() => Portrait.UpgradeFeedback();

    /// <summary>Where there is no button, a line says why.</summary>
    private void ShowHint(ShardUpgradable item)
    {
        _hintText.SetActive(!IsLocked && !ButtonRow.Children.Any(button => button.IsActive));
        _hintText.Text = Texts.Get(item.IsMaxLevel ? "Gear.FullyUpgraded" : _gatherHintKey);
    }

    private void ShowOffer(ShardUpgradable item)
    {
        var product = !IsLocked && item.LacksShards ? item.Offer : null;
        _contextualPurchaseElement.SetActive(product is not null);
        if (product is not null)
            SetupIapRewards(item, product.Copy());
    }

    private void SetupIapRewards(ShardUpgradable item, PurchaseConfig offer)
    {
        var currency = item.Price.CurrencyType;
        offer.PurchaseRewards =
        [
            item.CreateShardsReward(ContextualShardRewardAmount),
            new ResourcePurchaseReward { Currency = currency, Amount = ContextualCoinRewardAmount },
        ];
        (_offeredShards.Icon.Picture, _offeredShards.Amount.Text) = (item.Icon, $"x{ContextualShardRewardAmount}");
        (_offeredCurrency.Icon.Picture, _offeredCurrency.Amount.Text) = (
            Theme.Icon(currency),
            $"x{ContextualCoinRewardAmount}"
        );
        _contextualPurchaseElement.SetConfig(offer);
        _contextualPurchaseElement.Initialize();
    }

    private async FrameTask OnPurchaseFinished()
    {
        await FrameTask.Frames(FramesUntilRewardsArrive);
        if (!IsDestroyed)
            UpdateVisuals();
    }
}
