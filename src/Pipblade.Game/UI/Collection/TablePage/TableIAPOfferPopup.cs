/*
 * Presents one table with its picture and description, above a footer that offers to use it, to
 * buy it, or only tells its state. Setup wraps the table and its optional purchase in a listing,
 * from which ShowButtons picks the footer. The use button and a finished purchase both end in Use.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

/// <summary>Shows one table, and sells it or, if the player owns it, equips it.</summary>
public sealed class TableIAPOfferPopup : Window
{
    private PurchaseElement _purchaseElement = null!;
    private KitButton _useButton = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private Label _stateText = null!;
    private RectNode _picture = null!;
    private TableListing? _listing;

    public void Setup(TableConfig tableConfig, PurchaseConfig? purchaseConfig)
    {
        _listing = new TableListing(tableConfig, purchaseConfig);
        (_nameText.Text, _descriptionText.Text) = (tableConfig.NameLocalized, tableConfig.Description(null));
        tableConfig.TableTabUIPrefab.Instantiate(_picture);
        // May be null for a table that is not on sale; ShowButtons then keeps the purchase button
        // hidden.
        _purchaseElement.Config = purchaseConfig;
        ShowButtons(_listing);
    }

    [Template]
    private static TableIAPOfferPopup Build()
    {
        var window = Composing.Root<TableIAPOfferPopup>().Stretch();
        var popup = window.PopupColumn(null, window.Close, width: 940f, spacing: 24f);
        window._nameText = popup.Title;
        window._picture = popup.Child("Picture").StretchX().Tall(510f).Child("Table").Scaled(0.82f);
        window._descriptionText = popup.Well().StretchX().Tall(170f).Label(TextStyle.Body).Stretch((28f, 12f));

        var footer = popup.Child("Footer").StretchX().Tall(140f);
        window._stateText = footer.Label(TextStyle.Subtitle).Stretch();
        window._useButton = footer.Button("Gear.Table.Use", Tone.Green, window.Use);
        window._purchaseElement = footer.PurchaseButton(TransactionPlacement.TableTab);
        // A table is equipped as soon as its purchase finishes, with no second tap.
        window._purchaseElement.OnPurchaseFinished += window.Use;
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void ShowButtons(TableListing listing)
    {
        var canUse = listing is { IsOwned: true, IsEquipped: false };
        var canBuy = listing is { IsOwned: false, IsEquipped: false, PurchaseConfig: not null };
        _useButton.SetActive(canUse);
        _purchaseElement.SetActive(canBuy);
        // Just one of the three footer parts shows. The text is left for an equipped table, or for
        // one that is neither owned nor on sale.
        _stateText.SetActive(!canUse && !canBuy);
        _stateText.Text = Texts.Get(listing.IsEquipped ? "Gear.Table.InUse" : "Gear.Table.OnTheRoad");
    }

    private void Use()
    {
        // The buttons are wired in Build, before Setup has supplied a listing.
        if (_listing is null)
            return;

        Service.Table.EquipTable(_listing.TableConfig);
        ShowButtons(_listing);
        // Which gear window exists depends on the timed upgrades setting. If it is not found,
        // there is no table tab to refresh.
        Window? gear = TimedUpgrades.AreOn
            ? Service.UI.TryGetWindow<GearWindowTimedUpgrades>()
            : Service.UI.TryGetWindow<GearWindow>();
        gear?.Node.GetInChildren<TableTabView>()?.Setup();
    }
}
