/*
 * Fills the shared upgrade panel with a rune's name, rarity, description and next step.
 * TemplateFor builds the panel in the tone of a rarity, and Setup then hands over the rune and the
 * callback that Close runs. The base panel sees the rune through Item and IsLocked, while DrawItem
 * draws the parts that only runes have.
 */
namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>The upgrade panel of a rune: what it does now and what the next level adds. A locked rune can be unlocked here.</summary>
public sealed class RuneDetailsView : ShardUpgradePanel
{
    private Label _nameText = null!;
    private Label _rarityText = null!;
    private Label _descriptionText = null!;
    private ExchangeButton _unlockButton = null!;
    private UpgradableRune? _rune;
    private Action? _onClose;

    protected override UpgradableRune? Item => _rune;
    /// <summary>
    /// With no rune set the pattern does not match, so this is false, not true.
    /// </summary>
    protected override bool IsLocked => _rune is { Data.IsUnlocked: false };
    protected override int BusyTextSize => ConfigsData.BoardConfig.TextFontSize;

    /// <summary>A rune that has its shards but not the price is offered the video as the exchange opens.</summary>
    protected override bool OffersVideoWhenRefused => true;

    public static ITemplate<RuneDetailsView> TemplateFor(ItemRarity rarity) =>
        new Template<RuneDetailsView>(() => Build(rarity));

    public void Setup(RuneConfig rune, Action onClose)
    {
        (_rune, _onClose) = (new UpgradableRune(rune), onClose);
        UpdateVisuals();
    }

    public override void Close()
    {
        base.Close();
        // RuneDetailsWindow passes its own Close here, so closing the panel closes the window
        // around it.
        _onClose?.Invoke();
    }

    protected override void DrawItem()
    {
        if (_rune is not { Rune: var rune, Data: var data })
            return;

        var rarity = rune
            .RuneRarity.LocalizedName()
            .WrapInColor(ConfigsData.ColorsConfig.GetRarityColor(rune.RuneRarity));
        _nameText.Text = rune.UINameLocalized.ToUpperInvariant();
        _rarityText.Text = Texts.Format("DiceDetails.Rarity", rarity);
        // At the max level there is no next level to describe, so only the present effect is
        // shown.
        _descriptionText.Text = data.IsMaxLevel() ? rune.Description(data) : rune.UpgradeDescription(data);
        _unlockButton.SetActive(IsLocked);
        if (!IsLocked)
            return;

        // The price is 0 Coins because shards alone decide the unlock, through Interactable on the
        // next line.
        _unlockButton.Setup(OnUnlockButtonClicked, new CurrencyPair(CurrencyType.Coins, 0));
        _unlockButton.Button.Interactable = data.IsReadyToUnlock;
        // Measured against the unlock amount: with 12 shards of 20 the bar is given 12 and 20.
        ProgressBar.Show(data.ScrapsAmount, rune.UnlockShardsAmount);
    }

    private static RuneDetailsView Build(ItemRarity rarity)
    {
        var view = Composing.Root<RuneDetailsView>();
        var popup = view.BuildPopup(rarity.Tone, view.Close);
        view._nameText = popup.Title;
        view._rarityText = view.Portrait.AddFact();
        view.Portrait.AddFact().Key = "RuneDetails.Type";
        view._descriptionText = popup.Well().StretchX().Tall(230f).Label(TextStyle.Body).Stretch((28f, 14f));
        view.BuildUpgradeArea(popup, GearTabType.Runes, RVPlacement.RuneUpgrade);
        // Starts hidden; DrawItem shows it for a locked rune.
        view._unlockButton = view.ButtonRow.CaptionedPriceButton("Gear.Unlock", Tone.Green).Hidden();
        return view;
    }

    private void OnUnlockButtonClicked()
    {
        // Readiness is tested again at the tap, whatever state the button was last drawn in.
        if (_rune is not { Data: { IsReadyToUnlock: true } data })
            return;

        data.Unlock();
        UpdateVisuals();
    }
}
