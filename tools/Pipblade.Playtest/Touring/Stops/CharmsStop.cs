/*
 * Draws pages of charm cards and then of tables, straight onto the overlay canvas, without opening
 * the shop or gear screens. Visit cuts each list into batches, and ShootPage gives every batch a
 * page of its own, filled by ShowCards or ShowTables. Charms are equipped between the two halves,
 * because the table prefabs set up their charms from what is equipped.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Every charm on a card with its description, and every table as a shop and the gear screen show it.</summary>
public sealed class CharmsStop : TourStop
{
    private const int CardsInAPicture = 12;
    private const int TablesInAPicture = 2;

    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start();
        Service.Player.SetInitialHealth();
        var charms = ConfigsData.CharmConfigs.Configs;
        foreach (var (page, batch) in charms.Chunk(CardsInAPicture).Index())
            ShootPage(tour, $"Cards{page + 1}", screen => ShowCards(screen, batch));

        // The first charm of each rarity goes into the slot of its index, so the tables show one
        // of every rarity.
        foreach (var (slot, charm) in charms.DistinctBy(charm => charm.Rarity).Index())
            Service.Charms.EquipCharm(new CharmData(charm), slot);
        Service.Charms.LockSlot(3);
        foreach (var (page, batch) in ConfigsData.TablesConfig.Tables.Chunk(TablesInAPicture).Index())
            ShootPage(tour, $"Tables{page + 1}", screen => ShowTables(screen, batch));
    }

    /// <summary>
    /// The solid panel hides whatever lies beneath, and the page is destroyed after its picture so
    /// that the next one doesn't stack on top of it.
    /// </summary>
    private static void ShootPage(Tour tour, string name, Action<RectNode> fill)
    {
        var page = Service.UI.GetCanvas(WindowGroup.Overlay).Child("Page").Stretch();
        page.Solid(Tone.Panel.Edge).Stretch();
        fill(page);
        tour.Shoot(name, after: 2.5f);
        page.Destroy();
    }

    private static void ShowCards(RectNode screen, CharmConfig[] charms)
    {
        var grid = screen.Grid(3, 344f, 462f, 10f);
        foreach (var config in charms)
        {
            // A fresh CharmData is made for each card and shared by the figure and the
            // description, so both speak of the same charm.
            var (card, charm) = (grid.Card(config.Rarity), new CharmData(config));
            CharmVisual.Show(charm, card.CharmStand(190f, y: 112f));
            var plate = card.Well().Dock(Anchor.Bottom, 216f, gap: 24f, margin: 14f);
            plate.Label(TextStyle.Name).Dock(Anchor.Top, 50f, gap: 6f, margin: 8f).Showing(config.UINameLocalized);
            plate.Label(TextStyle.Small).Stretch(new Insets(6f, 54f, 6f, 4f)).Showing(config.Description(charm));
        }
    }

    private static void ShowTables(RectNode screen, TableConfig[] tables)
    {
        foreach (var (row, table) in tables.Index())
        {
            // Centres the first table at 480 and the second at -480. A third would land at -1440,
            // so TablesInAPicture and this spacing must change together.
            var middle = 480f - 960f * row;
            table.TableTabUIPrefab.Instantiate(screen.Child().At(0f, middle + 130f)).SetupCharms();
            table.UIPrefab.Instantiate(screen.Child().At(0f, middle - 320f)).SetupCharms();
            screen.Image(table.TableIcon).At(0f, middle + 230f);
        }
    }
}
