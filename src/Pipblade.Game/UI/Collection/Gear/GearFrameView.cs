namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>The face of a bench in the workshop: it opens the collection, and shows the upgrade that is on the clock.</summary>
public abstract partial class GearFrameView(GearTabType collection) : Component
{
    private readonly UpgradeCountdown _countdown = new();
    private Node _upgradeTimer = null!;
    private Node _upgradeArrow = null!;
    private Node _blurb = null!;
    private KitButton _completeUpgradeButton = null!;
    private KitButton _completeForManaUpgradeButton = null!;

    public Button CollectionButton { get; private set; } = null!;

    protected virtual bool CanShowUpgradeArrow => collection.HasSomethingToUpgrade;

    private TimeSpan TimeLeft => collection.Keeper.UpgradeTimeLeft;

    public void UpdateVisuals()
    {
        var isRunning = collection.Keeper.HasOngoingTimedUpgrade();
        var isCounting = isRunning && TimeLeft > TimeSpan.Zero;
        // The collection stays open beside a finished upgrade: a lesson that leads through it would otherwise lose its
        // way, and the player need not collect first to look inside.
        CollectionButton.SetActive(true);
        _upgradeArrow.SetActive(!isRunning && CanShowUpgradeArrow);
        _blurb.SetActive(!isRunning);
        _upgradeTimer.SetActive(isCounting);
        _completeForManaUpgradeButton.SetActive(isCounting);
        _completeUpgradeButton.SetActive(isRunning && !isCounting);
        if (isCounting)
            ShowManaPrice();
    }

    /// <summary>Opens the panel of the item under upgrade, which decides whether Mana is due.</summary>
    protected abstract void CompleteButtonClick();

    protected static T Open<T>()
        where T : Window => Service.UI.CreateWindow<T>(WindowGroup.Popup);

    protected void OnUpgraded<T>(T item) => UpdateVisuals();

    protected override void OnUpdate()
    {
        if (_upgradeTimer.IsActive && _countdown.HasTicked(TimeLeft))
            UpdateVisuals();
    }

    private void OpenCollection() => Node.GetInParents<GearWindowTimedUpgrades>()?.ShowTab(collection);

    private void ShowManaPrice() =>
        _completeForManaUpgradeButton.Label.Text = Texts.Format(
            "GearWindowReskin.PurchaseButtonMana",
            Service.ManaService.CalculateInstantUpgradeManaCost(TimeLeft)
        );
}
