/*
 * Lays out the table page: the table at the top with a layer for the slot cards, then a nameplate
 * with the button for the next table, and at the bottom a shelf with a selection button for each
 * listing in TablesConfig. Build leaves texts, price and cards empty; Setup fills them in.
 */
namespace Pipblade.Game.UI.Collection.TablePage;

public sealed partial class TableTabView
{
    public static TableTabView Build(SceneObject parent)
    {
        var page = BuildPage<TableTabView>(parent);
        var size = CharmsHolder.DisplaySize;
        page._tableHolder = page.Content.Child("Table").At(Anchor.Top, 0f, -size.Y / 2f).Sized(size.X, size.Y);
        // Kept apart from the table's holder, so that PlaceTable can destroy all the children here
        // without touching the table, and the two can pop in separately.
        page._slotButtonsParent = page.Content.Child("Slots").Stretch();
        page._newTableFx = page.Content.Child("Fx").At(Anchor.Top, 0f, -size.Y / 2f).AddParticles(Fx.Confetti);
        page.BuildNameplate();

        var shelf = page.Content.Well().Dock(Anchor.Bottom, 400f);
        shelf.Label("Gear.Table.Collection", TextStyle.Name).Dock(Anchor.Top, 56f, gap: 16f);
        var row = shelf.Row(10f).Dock(Anchor.Bottom, 300f, gap: 20f);
        foreach (var listing in ConfigsData.TablesConfig.Listings)
            page._tableSelectionButtons.Add(TableSelectionButton.Build(row, listing));
        return page;
    }

    private void BuildNameplate()
    {
        // The gap of 416 clears the 400-unit shelf docked to the same edge and leaves 16 between
        // them, so change both together.
        var plate = Content.Strip().Dock(Anchor.Bottom, 200f, gap: 416f);
        plate.AsRow(20f, padding: (36f, 16f, 28f, 24f));
        var words = plate.Child("Words").Flex().StretchY();
        _nameText = words.Label(TextStyle.Heading).Aligned(Anchor.Left).Dock(Anchor.Top, 64f, gap: 4f);
        _descriptionText = words.Label(TextStyle.Hint).Aligned(Anchor.TopLeft).Stretch(new Insets(Top: 72f));
        _buyNewTableButton = plate
            .CaptionedPriceButton("Gear.Table.AddSlot")
            .Wide(320f)
            .TutorialTarget(ButtonName.AddTableSlotButton);
    }
}
