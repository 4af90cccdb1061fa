/*
 * Lets the player upgrade one favourite slot and shows the chance it gives now and at the next
 * level. Build creates the popup, and Setup chooses the slot and redraws. The base panel handles
 * the purchase through Item and calls back: OnUpgradeBought closes the popup at the last level or
 * celebrates, and OnUpgradeCompleted celebrates.
 */
namespace Pipblade.Game.UI.Collection.FavoriteSlots;

/// <summary>The upgrade panel of a favourite slot. It closes by itself once a bought level is the last.</summary>
public sealed class CharmSlotInfoPopup : UpgradePanel
{
    /// <summary>
    /// Strength of both punches, that of the effect text and that of the stand.
    /// </summary>
    private const float Punch = 0.1f;

    private Label _titleText = null!;
    private Label _effectText = null!;
    private Label _descriptionText = null!;
    private Label _nextLevelText = null!;
    private Medallion _medallion = null!;
    private RectNode _slotParent = null!;
    private ParticleEmitter _upgradeFx = null!;
    private UpgradableFavoriteSlot? _slot;

    protected override UpgradableFavoriteSlot? Item => _slot;

    /// <summary>
    /// Slot ids count from zero while the title counts from one, so id 0 is titled as slot 1.
    /// </summary>
    public void Setup(int slotId)
    {
        _slot = new UpgradableFavoriteSlot(slotId);
        _titleText.Text = Texts.Format("CharmsTab.SlotTitle", slotId + 1);
        // With no charm in the slot, the medallion keeps the star and tone it was built with.
        if (Service.Charms.GetFavoriteCharmById(slotId) is { } charm)
            (_medallion.Icon.Picture, _medallion.Tone) = (charm.Emblem, charm.Rarity.Tone);
        UpdateVisuals();
    }

    /// <summary>The upgrade button's action: a free upgrade is always instant.</summary>
    public void UpgradeButtonClick() => OnUpgradeButtonClicked();

    protected override void DrawItem()
    {
        if (_slot is not { } slot)
            return;

        _effectText.Text = FavoriteChance.AtLevel(slot.Level);
        _descriptionText.Text = Texts.Format("CharmsTab.SlotDescription", FavoriteChance.AtLevel(slot.Level));
        // The last level is handled first, so no chance is asked for a level beyond it.
        _nextLevelText.Text = slot.IsMaxLevel
            ? Texts.Get("Gear.FullyUpgraded")
            : Texts.Format("CharmsTab.NextLevel", FavoriteChance.AtLevel(slot.Level + 1));
    }

    protected override void OnUpgradeBought(bool isTimed)
    {
        // An earlier punch is brought to its end before the next begins. Otherwise quick purchases
        // would start from a scale caught midway, and the text could settle at the wrong size.
        _effectText.Node.KillTweens(complete: true);
        _effectText.Node.PunchScale(Punch, 0.25f, vibrato: 0, elasticity: 0f);
        // The slot is read after the purchase, so this sees the new level if it has already been
        // raised. Closing takes the place of the celebration.
        if (_slot is { IsMaxLevel: true })
            Close();
        else
            Celebrate();
    }

    protected override void OnUpgradeCompleted() => Celebrate();

    [Template]
    private static CharmSlotInfoPopup Build()
    {
        var window = Composing.Root<CharmSlotInfoPopup>().Stretch();
        var popup = window.PopupColumn(null, window.Close, spacing: 24f);
        window._titleText = popup.Title;

        // The stand holds the medallion, effect badge and particles, so punching this one node in
        // Celebrate moves them together.
        var stand = window._slotParent = popup.Child("Stand").StretchX().Tall(340f);
        stand.Rays(Tone.Gold.Light.WithAlpha(0.4f), 460f).At(0f, 20f);
        window._medallion = stand.Medallion(Theme.Icon("Star")).Sized(290f).At(0f, 20f);
        window._effectText = stand
            .Badge(null, Tone.Green)
            .At(Anchor.Bottom, 0f, 44f)
            .Tall(92f)
            .FitWidth(min: 220f)
            .Label.FontSized(60f);
        window._upgradeFx = stand.AddParticles(Fx.Sparkle);

        var well = popup.Well().StretchX().FitHeight().AsColumn(14f, padding: 28f);
        window._descriptionText = well.Label(TextStyle.Body);
        window._nextLevelText = well.Label(TextStyle.Hint);
        window.BuildUpgradeControls(popup, GearTabType.Charms);
        window.UpgradeButton.TutorialTarget(ButtonName.UpgradeFavoritePopupButton);
        popup.CloseButton.TutorialTarget(ButtonName.CloseFavoriteUpgradePopupButton);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    /// <summary>
    /// As with the effect text, a running punch is completed first so that repeated calls start
    /// from the resting scale.
    /// </summary>
    private void Celebrate()
    {
        _slotParent.KillTweens(complete: true);
        _slotParent.PunchScale(Punch, 0.3f, vibrato: 10, elasticity: 1f);
        _upgradeFx.Play();
    }
}
