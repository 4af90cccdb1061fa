/*
 * Runs a combination's row: what it shows, and the upgrade bought directly on it. Setup redraws
 * everything from the current progress and is called again after a purchase or a change in coins.
 * ShowPrice gives the button its price and the Upgrade action, which spends the coins, raises the
 * level and redraws. During a lesson aimed at this button, the upgrade costs nothing.
 */
namespace Pipblade.Game.UI.Collection.Combos;

/// <summary>A combination's row on the plainer page, with an upgrade button of its own. Its upgrades are never timed.</summary>
public sealed partial class CombinationInCollectionView : Component
{
    private UpgradableCombination _combination = null!;
    private Image _background = null!;
    private Label _damageValueText = null!;
    private Label _multiplierValueText = null!;
    private Label _levelText = null!;
    private Node _lockedOverlay = null!;
    private Node _unlockedState = null!;
    private Node _upgradeArrow = null!;
    private ExchangeButton _upgradeButton = null!;
    private Node _maxLabel = null!;
    private CardProgressBar _tokensBar = null!;
    private CardPunch _punch = null!;
    /// <summary>
    /// The colour of the current level, kept apart from the image because the highlight and blink
    /// change the image and must find their way back.
    /// </summary>
    private Color _bgColor;

    public CombinationType CombinationType => _combination.Data.Type;
    public bool IsUnlocked => Service.Combinations.IsUnlocked(CombinationType);

    /// <summary>
    /// Both must hold: a tutorial is running, and this row's button carries a TutorialButton. Other
    /// rows keep their price.
    /// </summary>
    private bool IsFreeForLesson =>
        Service.Tutorial.IsTutorialRunning && _upgradeButton.Node.Get<TutorialButton>() is not null;

    /// <summary>
    /// With forProgressionAnim the bar stands at the count before the run and the button and arrow
    /// are held back, even if the combination is ready. A locked row stops after switching layers,
    /// so its values stay as they were.
    /// </summary>
    public void Setup(bool forProgressionAnim)
    {
        _lockedOverlay.SetActive(!IsUnlocked);
        _unlockedState.SetActive(IsUnlocked);
        if (!IsUnlocked)
            return;

        var colors = ConfigsData.ColorsConfig.CombinationLevelColors;
        // Levels beyond the list share its last colour: with 5 colours, level 7 uses index 4. The
        // list must not be empty, since the index would then be -1.
        _background.Color = _bgColor = colors[
            Math.Min(_combination.Progress.UpgradeLevel, colors.Count - 1)
        ].BackgroundColor;
        _damageValueText.Text = _combination.PointsText;
        _multiplierValueText.Text = _combination.MultiplierText;
        _levelText.Text = Texts.Format("Gear.Level", _combination.Level);

        var offersUpgrade = !forProgressionAnim && _combination.IsReady;
        _upgradeArrow.SetActive(offersUpgrade);
        _upgradeButton.SetActive(offersUpgrade);
        _maxLabel.SetActive(_combination.IsMaxLevel);
        _tokensBar.SetActive(!offersUpgrade && !_combination.IsMaxLevel);
        _tokensBar.SetProgress(
            forProgressionAnim ? _combination.Progress.ComboTokensBeforeBattle : _combination.Shards,
            _combination.RequiredShards
        );
        if (offersUpgrade)
            ShowPrice();
    }

    public void UpgradeFx() => _punch.Play();

    protected override void OnCreate() => Service.Wallet.OnChanged += OnWalletChanged;

    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    private void ShowPrice()
    {
        if (!IsFreeForLesson)
        {
            _upgradeButton.Setup(Upgrade, _combination.Price);
            return;
        }

        // The button gets the cost of the first upgrade, or 0 without upgrade data, and then its
        // text is replaced. The replacement must come after Setup so that it is not overwritten.
        _upgradeButton.Setup(
            Upgrade,
            new CurrencyPair(CurrencyType.Coins, _combination.Data.CombinationUpgrade?.GetUpgradeCost(0) ?? 0)
        );
        _upgradeButton.PriceText?.Text = Texts.Get("Common.Free");
    }

    private void Upgrade()
    {
        // Worked out at the tap rather than taken from the button, so the charge follows the
        // lesson's state at that moment.
        var price = IsFreeForLesson ? 0 : _combination.Price.Amount;
        if (Service.Wallet.TrySpend(CurrencyType.Coins, price, TransactionPlacement.ComboUpgrade))
            Service.Combinations.Upgrade(CombinationType);
        // Redraws after the upgrade, because a redraw set off by the spending itself would still
        // see the old level.
        Setup(forProgressionAnim: false);
        UpgradeFx();
    }

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        if (currency == CurrencyType.Coins)
            Setup(forProgressionAnim: false);
    }
}
