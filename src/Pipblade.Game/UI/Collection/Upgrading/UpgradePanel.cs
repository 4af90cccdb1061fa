namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>
/// The popup in which one item of a collection is upgraded: at once or, with timed upgrades on, by a countdown that
/// Mana can cut short. A subclass says which item it is and draws what is particular to it.
/// </summary>
public abstract partial class UpgradePanel : Window
{
    private readonly UpgradeCountdown _countdown = new();
    private ExchangeButton _finishNowUpgradeButton = null!;
    private KitButton _completeUpgradeButton = null!;
    private TimedUpgradesTimerView _upgradeTimeLeftText = null!;
    private Label _upgradeMaxTimeText = null!;

    public ExchangeButton UpgradeButton { get; private set; } = null!;

    protected KitButton CompleteUpgradeButton => _completeUpgradeButton;

    public Upgradable? ShownItem => Item;

    /// <summary>The row in which the buttons stand side by side.</summary>
    protected RectNode ButtonRow { get; private set; } = null!;

    /// <summary>Null until the panel is set up.</summary>
    protected abstract Upgradable? Item { get; }

    /// <summary>A locked item offers no upgrade.</summary>
    protected virtual bool IsLocked => false;

    /// <summary>Whether the length of a timed upgrade is shown also while the item is not ready for it.</summary>
    protected virtual bool AlwaysShowsDuration => false;

    protected virtual int BusyTextSize => ConfigsData.BoardConfig.HasOnGoingUpgradeTextSize;

    public virtual void UpdateVisuals()
    {
        if (Item is not { } item)
            return;

        var isRunning = !IsLocked && item.IsUnderTimedUpgrade;
        var isCounting = isRunning && item.TimeLeft > TimeSpan.Zero;
        var isIdle = !IsLocked && !isRunning && !item.IsMaxLevel;

        UpgradeButton.SetActive(isIdle && item.IsReady);
        UpgradeButton.Setup(OnUpgradeButtonClicked, item.Price);
        _upgradeMaxTimeText.SetActive(isIdle && item.IsTimed && (item.IsReady || AlwaysShowsDuration));
        _upgradeMaxTimeText.Text = Texts.Format(
            TimedUpgradesTimerView.TimeOnlyKey,
            UpgradeCountdown.Format(TimeSpan.FromSeconds(item.UpgradeSeconds))
        );
        _upgradeTimeLeftText.SetActive(isCounting);
        _finishNowUpgradeButton.SetActive(isCounting);
        _completeUpgradeButton.SetActive(isRunning && !isCounting);
        if (isCounting)
            _finishNowUpgradeButton.Setup(CompleteUpgradeButtonClicked, item.PriceToFinishNow);

        DrawItem();
    }

    protected abstract void DrawItem();

    /// <summary>The price has been paid and the panel redrawn. The level has risen, unless a timer has started instead.</summary>
    protected abstract void OnUpgradeBought(bool isTimed);

    /// <summary>A timed upgrade has been collected and the panel redrawn.</summary>
    protected abstract void OnUpgradeCompleted();

    protected override void OnUpdate()
    {
        if (_upgradeTimeLeftText.Node.IsActive && Item is { } item && _countdown.HasTicked(item.TimeLeft))
        {
            if (item.TimeLeft > TimeSpan.Zero)
                _finishNowUpgradeButton.Setup(CompleteUpgradeButtonClicked, item.PriceToFinishNow);
            else
                UpdateVisuals();
        }
    }

    /// <summary>Shows a change of the item here and in the workshop behind.</summary>
    protected void ShowChange()
    {
        Service.Audio.PlaySound(nameof(AudiosConfig.ShopPurchaseSound));
        UpdateVisuals();
        Service.UI.TryGetWindow<GearWindowTimedUpgrades>()?.RefreshGearElements();
    }

    protected void OnUpgradeButtonClicked()
    {
        if (Item is not { } item)
            return;

        if (item.IsCollectionBusy)
        {
            Service
                .UI.GetShowUIDamage(UpgradeButton.Node.Position, Texts.Get("HasOngoingUpgrade.GearWindow"))
                .SetFontSize(BusyTextSize);
        }
        else if (item.TryBuyLevel())
        {
            ShowChange();
            OnUpgradeBought(item.IsUnderTimedUpgrade);
        }
    }

    private void CompleteUpgradeButtonClicked()
    {
        if (Item?.TryComplete() != true)
            return;

        ShowChange();
        OnUpgradeCompleted();
    }
}
