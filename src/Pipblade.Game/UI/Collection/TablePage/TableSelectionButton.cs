/*
 * Shows one table as a pressable tile. Build makes the tile with its fixed icon, and Setup writes
 * the name, tone and badges from the listing; calling it again brings the marks up to date. A
 * press changes nothing itself and only opens the popup.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

/// <summary>A table on the shelf of the table page. It opens the popup that sells or equips it.</summary>
public sealed class TableSelectionButton : Component
{
    private TableListing _listing = null!;
    private TonedImage _face = null!;
    private Label _nameText = null!;
    private Node _ownedBadge = null!;
    private Node _selectedBadge = null!;

    public static TableSelectionButton Build(SceneObject parent, TableListing listing)
    {
        // Made before the button, whose press handler belongs to it, and attached to the button's
        // node at the end.
        var view = new TableSelectionButton { _listing = listing };
        var button = parent.Pressable(listing.TableConfig.Name, view.OpenPopup).Sized(192f, 296f);
        view._face = button.Panel().Stretch();
        button.Image(listing.TableConfig.TableIcon).At(Anchor.Top, 0f, -96f).Sized(164f, 150f);
        view._nameText = button.Label(TextStyle.Small).Dock(Anchor.Bottom, 84f, gap: 32f, margin: 26f);
        view._ownedBadge = button.Icon("Check", 64f).At(Anchor.TopRight, -30f, -30f).Node;
        view._selectedBadge = button.Selection().Stretch(-6f).Node;
        return button.Node.Add(view);
    }

    public void Setup()
    {
        _nameText.Text = _listing.TableConfig.NameLocalized;
        _face.Tone = _listing.IsOwned ? Tone.Blue : Tone.Panel;
        // The two badges are set apart from each other, so a table that is owned and equipped
        // shows both.
        _ownedBadge.SetActive(_listing.IsOwned);
        _selectedBadge.SetActive(_listing.IsEquipped);
    }

    private void OpenPopup() =>
        Service
            .UI.CreateWindow<TableIAPOfferPopup>(WindowGroup.Popup)
            .Setup(_listing.TableConfig, _listing.PurchaseConfig);
}
