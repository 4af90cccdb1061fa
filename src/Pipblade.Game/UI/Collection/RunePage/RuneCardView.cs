/*
 * Shows one rune with a price button that pays and raises its level on the spot. Setup or SetData
 * must bind a rune first, because Redraw and the click handlers read it through a property that
 * throws until then. A payment that the wallet refuses opens a popup and leaves the level alone.
 */
namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>A card of the plainer rune collection, which has no details panel and no timers.</summary>
public sealed class RuneCardView : ScrapsCardView
{
    private ExchangeButton _upgradeButton = null!;
    private UpgradableRune? _rune;

    public RuneConfig RuneConfig => Rune.Rune;

    private UpgradableRune Rune => _rune ?? throw new InvalidOperationException("The card has not been set up.");

    /// <summary>
    /// The callback keeps the button that it adds to the bar, since Redraw needs it to set the
    /// price and the handler.
    /// </summary>
    public static ITemplate<RuneCardView> TemplateFor(ItemRarity rarity) =>
        new Template<RuneCardView>(() =>
            Composing
                .Root<RuneCardView>()
                .With(card => card.BuildScrapsCard(rarity, bar => card._upgradeButton = bar.ExchangeButton()))
        );

    public void Setup(RuneConfig rune)
    {
        SetData(rune);
        Tooltip.Setup(rune, Button, isUiSpace: false);
    }

    /// <summary>
    /// Binds another rune and redraws, but leaves the tooltip as Setup made it.
    /// </summary>
    public void SetData(RuneConfig rune)
    {
        _rune = new UpgradableRune(rune);
        Redraw();
    }

    public void ShowGemsOfferPopup() => GemOffersPopup.Open().SetPosition(Node.Position);

    public void ShowExchangePopup()
    {
        var popup = Service.UI.CreateWindow<ExchangePopup>(WindowGroup.Popup);
        popup.SetPosition(Node.Position);
        popup.SetGemsExchange(Rune.Price);
    }

    protected override void Redraw()
    {
        IconImages.ForEach(icon => icon.Picture = RuneConfig.RuneSprite);
        SetUnlocked(Rune.Data.IsUnlocked);
        LevelText?.Text = Texts.Format("Gear.Level", Rune.Level);
        CardNameText.Text = RuneConfig.UINameLocalized;
        _upgradeButton.Setup(OnUpgradeButtonClicked, Rune.Price);
        SetReadyToUpgrade(true, false);
    }

    protected override void UpdateBottomBar()
    {
        var isUnlocked = Rune.Data.IsUnlocked;
        // A locked rune counts its shards towards the unlock, an unlocked one towards its next
        // level.
        var required = isUnlocked ? Rune.RequiredShards : RuneConfig.UnlockShardsAmount;
        ShowNextStep(isUnlocked, Rune.IsMaxLevel, Rune.Shards, required, Rune.Price);
    }

    /// <summary>
    /// A tap on the card's face does nothing; only its unlock and upgrade buttons act.
    /// </summary>
    protected override void OnButtonClicked() { }

    protected override void OnUnlockButtonClicked()
    {
        Rune.Data.Unlock();
        ShowGrowth();
    }

    /// <summary>A price that the wallet cannot cover leads to the Gems, or to the exchange of the missing amount.</summary>
    private void OnUpgradeButtonClicked()
    {
        // TrySpend both checks and pays, so the level rises only when it returns true.
        if (Service.Wallet.TrySpend(Rune.Price, TransactionPlacement.RuneUpgrade))
        {
            Rune.Data.Upgrade();
            UpgradeFx();
            Redraw();
        }
        else if (Rune.Price.CurrencyType == CurrencyType.Gems)
        {
            ShowGemsOfferPopup();
        }
        else
        {
            ShowExchangePopup();
        }

        // Reached on all three paths, also when only a popup was opened.
        Service.Save.Commit();
    }

    private void ShowGrowth()
    {
        UpgradeFx();
        Redraw();
        Service.Save.Commit();
    }
}
