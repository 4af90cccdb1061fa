/*
 * Draws one combination as a card in two modes. In the normal mode Build and Setup are followed by
 * redraws whenever coins change or an upgrade starts or ends, and a tap opens the details popup.
 * For the show after a run, SetUpForAnimProgress first cuts those events off and puts the bar at
 * the old count, then PlayProgressionAnim moves it to the present one. Both modes read the same
 * UpgradableCombination, and a locked combination is left out of the animation.
 */
namespace Pipblade.Game.UI.Collection.Combos;

/// <summary>A combination's card: its level, and the tokens gathered towards the next. After a run it counts up those just won.</summary>
public sealed class CombinationInCollectionReskinnedView : UpgradeCard
{
    private UpgradableCombination _combination = null!;
    private Label _stateText = null!;

    public CombinationType CombinationType { get; private set; }

    private bool IsUnlocked => Service.Combinations.IsUnlocked(CombinationType);
    private int TokensBeforeBattle => _combination.Progress.ComboTokensBeforeBattle;

    public static CombinationInCollectionReskinnedView Build(SceneObject parent, CombinationType type)
    {
        // The type and its combination are stored before the card is built, because IsUnlocked,
        // UpdateVisuals and the tap handler all depend on them.
        var card = parent.Child<CombinationInCollectionReskinnedView>($"{type}");
        (card.CombinationType, card._combination) = (type, new UpgradableCombination(type));
        card.BuildCard(GearTabType.Combo, Tone.Blue);
        card.UnlockAtText.Key = "Gear.RollToUnlock";
        card._stateText = card
            .UnlockedGroup.Label(TextStyle.Number with { Size = 38f })
            .Dock(Anchor.Bottom, 56f, gap: 32f, margin: 16f);
        return card;
    }

    public void Setup() => UpdateVisuals();

    public override void UpdateVisuals()
    {
        var name = _combination.Data.NameLocalized;
        if (!IsUnlocked)
        {
            ShowLocked(_combination.Icon, name);
            return;
        }

        ShowUnlocked(_combination, name);
        // During a timed upgrade both the bar and the state text are hidden. Otherwise exactly one
        // of them shows: the bar while shards are lacking, the text once they are not.
        var isIdle = !_combination.IsUnderTimedUpgrade;
        ProgressBar.SetActive(isIdle && _combination.LacksShards);
        _stateText.SetActive(isIdle && !_combination.LacksShards);
        _stateText.Text = Texts.Get(_combination.IsMaxLevel ? "Gear.MaxLevel" : "Gear.Ready");
        _stateText.Color = _combination.IsMaxLevel ? Tone.Gold.Light : Tone.Green.Light;
    }

    /// <summary>Sets the bar back to where it stood before the run. From here on the card is only there to be looked at.</summary>
    public void SetUpForAnimProgress()
    {
        if (!IsUnlocked)
            return;

        // Listening stops first, since a redraw set off by coins or an upgrade would put the
        // present count back on the bar and spoil the animation. Nothing here subscribes again.
        StopListening();
        KeepFromTaps();
        TimedBadge.SetActive(false);
        _stateText.SetActive(false);
        ProgressBar.SetActive(true);
        if (_combination.IsMaxLevel)
            ProgressBar.ShowMaxLevel();
        else
            ProgressBar.Show(TokensBeforeBattle, _combination.RequiredShards);
    }

    /// <summary>
    /// The share of the full duration matches the share of the bar that is filled. From 10 to 30
    /// tokens with 40 required gives 20/40, half the full duration. With more than required, say
    /// from 20 to 60, the count itself is the divisor: 40/60. The floor of 1 prevents division by
    /// zero, and the cast keeps the fraction.
    /// </summary>
    public float GetProgressionAnimDuration() =>
        (float)(_combination.Shards - TokensBeforeBattle)
        / Math.Max(Math.Max(_combination.RequiredShards, _combination.Shards), 1)
        * ConfigsData.CombinationsConfig.ProgressAnimationFullDuration;

    /// <summary>
    /// A locked or fully upgraded card returns a finished task, so a caller can await every card
    /// alike. Call SetUpForAnimProgress beforehand, or the bar jumps back when the tween starts.
    /// </summary>
    public FrameTask PlayProgressionAnim() =>
        !IsUnlocked || _combination.IsMaxLevel
            ? FrameTask.Completed
            : Tween
                .Between(TokensBeforeBattle, _combination.Shards, GetProgressionAnimDuration(), ShowTokens)
                .For(this)
                .Ended;

    protected override void OnCardClicked()
    {
        if (!IsUnlocked)
            return;

        var details = Service.UI.CreateWindow<CombinationDetailsWindow>(WindowGroup.Popup);
        details.Setup(CombinationType);
        RedrawAfter(details);
    }

    protected override void OnCreate()
    {
        Service.Wallet.OnChanged += OnWalletChanged;
        Service.Combinations.OnCombinationUpgraded += OnCombinationUpgraded;
        Service.Combinations.OnCombinationUpgradeStarted += UpdateVisuals;
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>
    /// May run twice, once for the animation and again on destruction. Removing a handler that is
    /// no longer there does nothing.
    /// </summary>
    private void StopListening()
    {
        Service.Wallet.OnChanged -= OnWalletChanged;
        Service.Combinations.OnCombinationUpgraded -= OnCombinationUpgraded;
        Service.Combinations.OnCombinationUpgradeStarted -= UpdateVisuals;
    }

    /// <summary>The indicator comes on when the count reaches the next level; it was drawn already if the card was ready.</summary>
    private void ShowTokens(float tokens)
    {
        ProgressBar.Show(tokens, _combination.RequiredShards);
        // The tween passes fractions, so the count is rounded before comparing: with 40 required,
        // 39.6 already turns the indicator on. It is not turned off here.
        if (Maths.RoundToInt(tokens) >= _combination.RequiredShards)
            ReadyToUpgradeIndicator.SetActive(true);
    }

    private void OnCombinationUpgraded(CombinationType type) => UpdateVisuals();

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        if (currency == CurrencyType.Coins)
            UpdateVisuals();
    }
}
