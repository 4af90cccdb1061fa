/*
 * Builds what the shard upgrade panels have in common, in two steps that a subclass calls around
 * its own content: BuildPopup starts the column with the portrait, and BuildUpgradeArea ends it
 * with the bar, the controls and the offer. Both must have run before UpdateVisuals draws an item,
 * since it uses the fields they set.
 */
namespace Pipblade.Game.UI.Collection.Upgrading;

public abstract partial class ShardUpgradePanel
{
    /// <summary>Builds the popup with the item's portrait. Add what describes the item, then <see cref="BuildUpgradeArea"/>.</summary>
    protected PopupFrame BuildPopup(Tone tone, Action onClose)
    {
        var popup = this.Stretch().PopupColumn(null, onClose, width: 940f, spacing: 24f).At(0f, 70f);
        Portrait = ItemPortrait.Build(popup, tone);
        return popup;
    }

    /// <summary>Ends the popup with the bar and the buttons, and hangs the store's offer beneath it.</summary>
    protected void BuildUpgradeArea(
        PopupFrame popup,
        GearTabType collection,
        RVPlacement videoPlacement,
        string gatherHintKey = "Gear.GatherShards"
    )
    {
        ProgressBar = ShardBar.Build(popup).Sized(680f, 68f);
        _upgradeArrow = ProgressBar.Icon("Upgrade", 92f).At(Anchor.Left, 4f, 6f).Bobbing(5f, 0.8f).Node;

        // Creates ButtonRow and UpgradeButton, so it has to run before the lines below use them.
        var controls = BuildUpgradeControls(popup, collection);
        UpgradeButton.Refused += OnUpgradeRefused;
        // Stands in the same row as the other buttons, so ShowHint counts it when it looks for an
        // active one.
        _rvUpgradeButton = ButtonRow
            .RewardVideoButton("Gear.FreeUpgrade", videoPlacement, GiveRVBonus)
            .Sized(420f, 144f)
            .Hidden();
        // Takes the same 144-unit strip as the button row. They do not collide because ShowHint
        // shows the text only while no button in the row is active.
        _hintText = controls.Label(TextStyle.Hint).Dock(Anchor.Bottom, 144f, margin: 40f);
        _gatherHintKey = gatherHintKey;
        BuildOffer(popup);
    }

    private void BuildOffer(PopupFrame popup)
    {
        var strip = popup
            .Panel(Tone.Violet)
            .Named("Offer")
            .OutOfLayout()
            .Sized(940f, 220f)
            .At(Anchor.Bottom, 0f, -132f)
            .Blocking();
        _offeredShards = strip.Tile(tone: Tone.Blue).At(Anchor.Left, 124f, 6f).Sized(160f);
        strip.Icon("Plus", 60f).At(Anchor.Left, 248f, 6f);
        _offeredCurrency = strip.Tile(tone: Tone.Blue).At(Anchor.Left, 372f, 6f).Sized(160f);
        strip.Label("Gear.Offer", TextStyle.Name).At(Anchor.Right, -240f, 66f).Sized(420f, 50f);

        // The component is added to the strip's own node, so switching it on or off in ShowOffer
        // shows or hides the whole offer.
        _contextualPurchaseElement = strip
            .Hidden()
            .Node.Add(new PurchaseElement { Placement = TransactionPlacement.ContextualUpgradeOffer });
        _contextualPurchaseElement.BuyButton().At(Anchor.Right, -240f, -22f).Sized(340f, 116f);
        // The event does not wait for the task: the handler returns, and the panel is redrawn some
        // frames later, when the rewards have arrived.
        _contextualPurchaseElement.OnPurchaseFinished += () => OnPurchaseFinished().Forget();
    }
}
