/*
 * Draws one rune of the collection as a locked or an unlocked card and keeps it current.
 * TemplateFor builds the nodes in the look of a rarity, Setup binds the rune, and UpdateVisuals
 * picks one of the two drawings from the rune's data. A tap either unlocks the rune in place or
 * opens its details window. Wallet and rune service events lead back to UpdateVisuals.
 */
namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>
/// A rune's card. A tap unlocks a rune that has the shards for it, and opens the details of one that is unlocked; a
/// rune still gathering its shards takes no tap.
/// </summary>
public sealed class RuneCardReskinnedView : UpgradeCard
{
    private Node _readyToUnlockIndicator = null!;
    private Label _stateText = null!;

    /// <summary>
    /// Null until Setup runs. Drawing and taps return early without it, so a service event that
    /// comes first does no harm.
    /// </summary>
    public UpgradableRune? Rune { get; private set; }

    public static ITemplate<RuneCardReskinnedView> TemplateFor(ItemRarity rarity) =>
        new Template<RuneCardReskinnedView>(() => Build(rarity));

    public void Setup(RuneConfig rune)
    {
        Rune = new UpgradableRune(rune);
        UpdateVisuals();
    }

    public override void UpdateVisuals()
    {
        if (Rune is not { } rune)
            return;

        if (rune.Data.IsUnlocked)
            SetUnlockedState(rune);
        else
            SetLockedState(rune);
    }

    protected override void OnCardClicked()
    {
        if (Rune is not { } rune)
            return;

        // A locked rune never reaches the details window: the tap ends here whether or not
        // TryUnlock does anything.
        if (!rune.Data.IsUnlocked)
        {
            TryUnlock(rune.Data);
            return;
        }

        var details = Service.UI.CreateWindow<RuneDetailsWindow>(WindowGroup.Popup);
        details.Setup(rune.Rune);
        RedrawAfter(details);
    }

    protected override void OnCreate()
    {
        // Each handler added here is removed in OnDestroy. Otherwise the services would go on
        // calling a card that is gone.
        Service.Wallet.OnChanged += OnWalletChangedListener;
        Service.RuneService.OnRuneUpgraded += OnRuneUpgraded;
        Service.RuneService.OnRuneUpgradeStarted += UpdateVisuals;
    }

    protected override void OnDestroy()
    {
        Service.Wallet.OnChanged -= OnWalletChangedListener;
        Service.RuneService.OnRuneUpgraded -= OnRuneUpgraded;
        Service.RuneService.OnRuneUpgradeStarted -= UpdateVisuals;
    }

    private static RuneCardReskinnedView Build(ItemRarity rarity)
    {
        var card = Composing.Root<RuneCardReskinnedView>();
        card.BuildCard(GearTabType.Runes, rarity.Tone);
        card.UnlockAtText.Key = $"{rarity}";
        card.UnlockAtText.Color = rarity.Tone.Light;
        card._stateText = card
            .UnlockedGroup.Label(TextStyle.Number with { Size = 38f })
            .Dock(Anchor.Bottom, 56f, gap: 32f, margin: 16f);

        var ready = card.LockedGroup.Child("ReadyToUnlock").Stretch();
        ready.Selection().Stretch(-6f);
        ready
            .Badge("Gear.Unlock", Tone.Green)
            .At(Anchor.Bottom, 0f, 58f)
            .FitWidth(min: 240f)
            .Pulsing(0.06f)
            .Label.FontSized(38f);
        card._readyToUnlockIndicator = ready;
        return card;
    }

    private void SetLockedState(UpgradableRune rune)
    {
        var name = rune.Rune.UINameLocalized;
        // A rune whose localized name is empty shows the general locked text in place of a blank.
        ShowLocked(rune.Icon, name == "" ? Texts.Get("Gear.Locked") : name);
        // One flag drives the unlock badge, the tappable look and the bar, so the badge and the
        // shard bar are never switched on together.
        _readyToUnlockIndicator.SetActive(rune.Data.IsReadyToUnlock);
        ShowTappable(rune.Data.IsReadyToUnlock);
        ProgressBar.SetActive(!rune.Data.IsReadyToUnlock);
        ProgressBar.Show(rune.Shards, rune.Rune.UnlockShardsAmount);
    }

    private void SetUnlockedState(UpgradableRune rune)
    {
        ShowUnlocked(rune, rune.Rune.UINameLocalized);
        // ElementAtOrDefault does not throw for a level past the end of the colour list.
        if (ConfigsData.ColorsConfig.CombinationLevelColors.ElementAtOrDefault(rune.Data.TimesIncremented) is { } look)
            LevelText.Color = look.TextColor;

        // A running timer hides both the bar and the text. An idle rune shows the bar if it lacks
        // shards and the text if it does not, so the max level text also needs LacksShards to be
        // false.
        var isIdle = !rune.IsUnderTimedUpgrade;
        ProgressBar.SetActive(isIdle && rune.LacksShards);
        _stateText.SetActive(isIdle && !rune.LacksShards);
        _stateText.Text = Texts.Get(rune.IsMaxLevel ? "Gear.MaxLevel" : "Gear.Ready");
        _stateText.Color = rune.IsMaxLevel ? Tone.Gold.Light : Tone.Green.Light;
    }

    /// <summary>The next save writes the unlock and its shards together.</summary>
    private void TryUnlock(RuneData rune)
    {
        if (!rune.IsReadyToUnlock)
            return;

        rune.Unlock();
        UpgradeFeedback();
        UpdateVisuals();
    }

    /// <summary>
    /// The rune passed in is not compared with this card's own, so an upgrade of any rune redraws
    /// the card.
    /// </summary>
    private void OnRuneUpgraded(RuneData rune) => UpdateVisuals();

    private void OnWalletChangedListener(CurrencyType currency, int balance)
    {
        // Changes in other currencies are ignored.
        if (currency == CurrencyType.Coins)
            UpdateVisuals();
    }
}
