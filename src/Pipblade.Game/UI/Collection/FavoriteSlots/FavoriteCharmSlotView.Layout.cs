/*
 * Builds the favourite slot's nodes: an open look and a locked look laid over the same well, plus
 * the sparkle above both. Build calls AddOpenLook and AddLockedLook, which fill the fields used
 * later to switch between looks and write their texts. Chance, unlock condition and upgrade labels
 * are created empty. Taps on the foot controls lead to OnUpgradeButtonClick or
 * OnUnlockButtonClick.
 */
namespace Pipblade.Game.UI.Collection.FavoriteSlots;

public sealed partial class FavoriteCharmSlotView
{
    private RectNode _body = null!;
    private Node _unlockedOverlay = null!;
    private Node _lockedOverlay = null!;
    private Node _buttonsContent = null!;
    private TimedUpgradeBadge _timedBadge = null!;
    private Label _multiplierText = null!;
    private Label _unlockConditionText = null!;
    private KitButton _upgradeProgressButton = null!;
    private KitButton _unlockButton = null!;
    private ParticleEmitter _upgradeFx = null!;

    /// <summary>
    /// Build applies this size to the slot, so reading it here gives a slot's measure without
    /// creating one.
    /// </summary>
    public static Vector2 Size { get; } = new(316f, 446f);

    public static ITemplate<FavoriteCharmSlotView> Template { get; } = new Template<FavoriteCharmSlotView>(Build);

    public Node CharmHolder { get; private set; } = null!;
    public KitButton UpgradeButton { get; private set; } = null!;

    [Template]
    private static FavoriteCharmSlotView Build()
    {
        var slot = Composing.Root<FavoriteCharmSlotView>().Sized(Size.X, Size.Y);
        var well = slot.Well().Stretch();
        slot.AddOpenLook(well.Child("Unlocked").Stretch());
        slot.AddLockedLook(well.Child("Locked").Stretch());
        // Attached to the slot itself rather than to a look, so hiding either overlay does not
        // hide the sparkle.
        slot._upgradeFx = slot.RectNode.AddParticles(Fx.Sparkle);
        return slot;
    }

    /// <summary>
    /// Places a button along the foot. The timed badge repeats the same height, gap and margin by
    /// hand, so a change here has to be made there too.
    /// </summary>
    private static KitButton FootButton(RectNode parent, string? key, Tone tone, Action onClick) =>
        parent.Button(key, tone, onClick).Dock(Anchor.Bottom, Theme.TouchSize, gap: 10f, margin: 12f);

    private void AddOpenLook(RectNode overlay)
    {
        _unlockedOverlay = overlay;
        // The socket has the exact size of a charm card, and CharmHolder stretches over it, so a
        // card fits without scaling.
        _body = overlay.Child("Socket").Sized(CharmCardView.Size.X, CharmCardView.Size.Y).At(Anchor.Top, 0f, -155f);
        _body.Plate(Theme.SoftText.WithAlpha(0.08f)).Stretch(6f);
        _body.Icon("StarEmpty", 110f).At(0f, 40f).Faded(0.8f);
        _body.Label("CharmsTab.EmptySlot", TextStyle.Hint with { Size = 30f }).Dock(Anchor.Bottom, 84f, 20f, 14f);
        // Added after the star and the empty-slot label, so that a charm placed here lies over
        // them.
        CharmHolder = _body.Child("Charm").Stretch();
        _multiplierText = overlay
            .Label(TextStyle.Name with { Size = 30f })
            .Dock(Anchor.Bottom, 40f, gap: 106f, margin: 6f);

        // The upgrade button, the saving-up button and the timed badge occupy the same place and
        // share one click handler. They stand for different states, so showing two together would
        // make them overlap. Their common parent lets all three be hidden at once.
        var buttons = overlay.Child("Buttons").Stretch();
        _buttonsContent = buttons;
        UpgradeButton = FootButton(buttons, null, Tone.Gold, OnUpgradeButtonClick)
            .Named("UpgradeFavorite")
            .WithIcon("Upgrade");
        _upgradeProgressButton = FootButton(buttons, null, Tone.Panel, OnUpgradeButtonClick).Named("SavingUp");
        _timedBadge = TimedUpgradeBadge
            .Build(buttons, GearTabType.Charms, OnUpgradeButtonClick)
            .Dock(Anchor.Bottom, Theme.TouchSize, gap: 10f, margin: 12f)
            .Named("InProgress")
            .OnClick(OnUpgradeButtonClick);
    }

    private void AddLockedLook(RectNode overlay)
    {
        _lockedOverlay = overlay;
        overlay.Icon("Lock", 120f).At(0f, 100f);
        _unlockConditionText = overlay.Label(TextStyle.Hint with { Size = 32f }).Sized(256f, 130f).At(0f, -36f);
        // Starts hidden, leaving the condition text alone under the lock until the button is
        // switched on.
        _unlockButton = FootButton(overlay, "Gear.Unlock", Tone.Green, OnUnlockButtonClick).Hidden();
    }
}
