/*
 * Assembles the card for one table slot: a column with its level and bonus, and a button area at y
 * -176 that holds the price, the last-level badge, the arrow and the countdown badge. Build only
 * creates nodes and fills the card's fields; what shows is decided by UpdateVisuals, once Setup
 * has given the card its slot. Template wraps Build so that the page can instantiate a card for a
 * slot.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

public sealed partial class TableSlotUpgradeView
{
    private const float Width = 150f;

    /// <summary>Six cards share the table's width, which is too little for the usual smallest text.</summary>
    private const float SmallestText = 24f;

    public static ITemplate<TableSlotUpgradeView> Template { get; } = new Template<TableSlotUpgradeView>(Build);

    [Template]
    public static TableSlotUpgradeView Build()
    {
        var card = Composing.Root<TableSlotUpgradeView>().Sized(Width);
        var words = card.Column();
        card._levelText = words.Label(TextStyle.Caption with { Size = 34f });
        card._effectText = words.Label(TextStyle.Caption).Tinted(Tone.Green.Light);

        var buttons = card.Child("Buttons").At(0f, -176f).Sized(Width, 140f);
        card._buttons = buttons;
        card.UpgradeButton = buttons.Button(null, Tone.Green, card.OpenPopup).Named("UpgradeSlot").Sized(Width, 140f);
        var face = card.UpgradeButton.Face;
        card._upgradeCostText = face.Label(TextStyle.Caption).OutOfLayout().Stretch((10f, 10f, 10f, 20f));
        card._upgradeCostText.MinFontSize = SmallestText;
        // A slot at its last level has nothing to open: it says so on a plain badge, not on a button.
        var max = buttons.Badge("Upgrade.Max", Tone.Gold).Tall(88f);
        max.Label.FontSize = 44f;
        card._maxBadge = max.Node;
        card._upgradeIndicator = buttons.Icon("Upgrade", 60f).At(Anchor.TopRight, -20f, -4f).Bobbing(4f, 0.8f).Node;

        // Covers the same area as the button and gets the same OpenPopup, so pressing it when the
        // countdown is over opens the popup instead of completing the upgrade here.
        card._timedBadge = TimedUpgradeBadge
            .Build(buttons, GearTabType.Table, card.OpenPopup, TimedUpgradesTimerView.StackedKey)
            .Stretch();
        // The -56 inset lets the label reach beyond the 44-unit bar, because the stacked text puts
        // a clock above the time.
        card
            ._timedBadge.UpgradeProgress.Bar.With(bar => bar.Dock(Anchor.Bottom, 44f, gap: 26f, margin: 8f))
            .Label.Stretch((0f, -56f, 0f, 0f))
            .MinFontSize = SmallestText;
        card._timedBadge.CompleteButton.Label.FontSize = Theme.SmallestText;
        card._upgradeFx = card.RectNode.AddParticles(Fx.Sparkle);
        return card;
    }
}
