/*
 * Shows one sword and lets the player unlock, upgrade or equip it. Setup binds the sword and the
 * collection that owns the card; equipping goes through that collection, which marks the cards
 * again and saves. Redraw fills the face, and UpdateBottomBar shows what the next step needs and
 * costs.
 */
namespace Pipblade.Game.UI.Collection.SwordPage;

/// <summary>A sword's card. A tap equips the sword; the first sword has no levels.</summary>
public sealed class SwordCardView : ScrapsCardView
{
    /// <summary>
    /// Colours the price when the wallet cannot cover it.
    /// </summary>
    private static readonly Color Unaffordable = new(1f, 0f, 0f);

    private KitButton _upgradeButton = null!;
    private SwordsCollectionView? _swordsCollectionView;
    private SwordData? _sword;

    public SwordConfig SwordConfig => Sword.SwordConfig;

    private SwordData Sword => _sword ?? throw new InvalidOperationException("The card has not been set up.");
    /// <summary>
    /// This sword has no level text and no bottom bar, and a tap equips it even if its data says
    /// locked.
    /// </summary>
    private bool IsDefaultSword => SwordConfig == ConfigsData.SwordsConfig.InitialSword;
    /// <summary>
    /// Worked out on each read from the current TimesIncremented, so it is not a stored price.
    /// </summary>
    private CurrencyPair Price =>
        new(SwordConfig.UpgradePriceCurrencyType, SwordConfig.GetUpgradeCost(Sword.TimesIncremented));

    public static ITemplate<SwordCardView> TemplateFor(ItemRarity rarity) =>
        new Template<SwordCardView>(() =>
            Composing
                .Root<SwordCardView>()
                .With(card =>
                    card.BuildScrapsCard(
                        rarity,
                        bar => card._upgradeButton = bar.PriceButton(card.OnUpgradeButtonClicked)
                    )
                )
        );

    public void Setup(SwordsCollectionView collection, SwordData sword)
    {
        _swordsCollectionView = collection;
        SetData(sword);
        // Must come after SetData, as SwordConfig throws while no sword is bound.
        Tooltip.Setup(SwordConfig, Button, isUiSpace: false);
    }

    public void SetData(SwordData sword)
    {
        _sword = sword;
        Redraw();
    }

    protected override void Redraw()
    {
        IconImages.ForEach(icon => icon.Picture = SwordConfig.SwordSprite);
        SetUnlocked(Sword.IsUnlocked);
        LevelText?.SetActive(!IsDefaultSword);
        // TimesIncremented counts from 0 and the card from 1: 0 shows as level 1, 3 as level 4.
        LevelText?.Text = Texts.Format("Swords.Level", Sword.TimesIncremented + 1);
        CardNameText.Text = Texts.Get(SwordConfig.UIName);
        SetReadyToUpgrade(true, false);
    }

    protected override void UpdateBottomBar()
    {
        BottomBar.SetActive(!IsDefaultSword);
        if (IsDefaultSword)
            return;

        // Read once, so that the step, the label and its colour agree on one price.
        var price = Price;
        var required = Sword.IsUnlocked
            ? SwordConfig.GetUpgradeScrapsAmount(Sword.TimesIncremented)
            : SwordConfig.UnlockScrapsAmount;
        ShowNextStep(Sword.IsUnlocked, Sword.IsMaxLevel(), Sword.ScrapsAmount, required, price);
        _upgradeButton.Label.Text =
            $"{ConfigsData.Wallet.GetCurrencyData(price.CurrencyType).TextSpriteId}{price.Amount}";
        _upgradeButton.Label.Color = Service.Wallet.CanSpend(price) ? Color.White : Unaffordable;
    }

    protected override void OnButtonClicked()
    {
        if (Sword.IsUnlocked || IsDefaultSword)
            _swordsCollectionView?.EquipSword(SwordConfig);
    }

    protected override void OnUnlockButtonClicked()
    {
        Sword.Unlock();
        UpgradeFx();
        Redraw();
        // Unlocking also equips the sword. EquipSword commits the save, so there is no commit of
        // its own here.
        _swordsCollectionView?.EquipSword(SwordConfig);
    }

    private void OnUpgradeButtonClicked()
    {
        if (Service.Wallet.CanSpend(Price))
        {
            // Paid before Upgrade, while Price still belongs to the step being bought.
            Service.Wallet.TrySpend(Price, TransactionPlacement.Unknown);
            Sword.Upgrade();
            UpgradeFx();
            Redraw();
        }

        Service.Save.Commit();
    }
}
