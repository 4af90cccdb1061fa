/*
 * Walks through the gear pages in a lobby whose collection is filled by Stock, first with the
 * default upgrade settings and then with timed upgrades switched on. Stock is handed to
 * StartInLobby as a callback and derives levels and shards from each item's index, so the pictures
 * show varied states that stay the same from run to run. Both stops open a panel, photograph it
 * and close it before they turn to the next page.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The pages of dice, combinations and the table, and their panels, while upgrades are instant.</summary>
public sealed class GearStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(new(2, 5, 1), Stock);
        game.OpenGear(GearTabType.Dice);
        tour.Shoot("Dice");
        // The last card is scrolled to for its picture, then the first one is opened, so the order
        // of the cards decides what both pictures show.
        game.ScrollTo(game.FindAll<DiceCardView>()[^1]);
        tour.Shoot("DiceStillLocked");
        game.OpenPanel(game.FindAll<DiceCardView>()[0]);
        tour.Shoot("DiceDetails");
        game.Press("Gear.Upgrade");
        tour.Shoot("DiceOffers", after: 1.2f);
        game.ClosePanel();

        game.OpenGear(GearTabType.Combo);
        tour.Shoot("Combinations");
        game.OpenPanel(game.FindAll<CombinationInCollectionReskinnedView>()[2]);
        tour.Shoot("CombinationDetails");
        game.ClosePanel();

        game.OpenGear(GearTabType.Table);
        tour.Shoot("Table");
        game.OpenPanel(game.FindAll<TableSlotUpgradeView>()[0].UpgradeButton);
        tour.Shoot("TableSlot");
        game.ClosePanel();
        game.Press("EmberTable");
        tour.Shoot("TableOffer");
        game.Press("Close");
        // The next press must not come while this popup is still leaving, as the one after it
        // presses "Close" again.
        game.WaitUntilGone<TableIAPOfferPopup>();
        game.Press("RoyalTable");
        tour.Shoot("TableOnTheRoad");
        game.Press("Close");

        var page = game.OpenGear(GearTabType.Combo);
        // The page stays open while its content is swapped for the plain view, which is therefore
        // seen in the same frame.
        page.Content.DestroyChildren();
        ComboSetsView.Build().Into(page.Content);
        tour.Shoot("PlainCombinations");
    }

    /// <summary>A collection with something in every state.</summary>
    internal static void Stock()
    {
        Service.Wallet.Add(CurrencyType.Coins, 2400, TransactionPlacement.Unknown);
        Service.Wallet.Add(CurrencyType.Amber, 130, TransactionPlacement.Unknown);
        foreach (
            var (index, dice) in ConfigsData.DiceServiceConfig.UnlockedDiceConfigs.OrderBy(dice => dice.Rarity).Index()
        )
        {
            // The third die gets one level more than there are upgrade costs, and the others cycle
            // through 1 to 3: the first six get 1, 2, top, 1, 2, 3.
            Service.DiceService.SetDiceLevel(
                dice,
                index == 2 ? ConfigsData.DiceServiceConfig.UpgradeCosts.Count + 1 : 1 + index % 3
            );
            // Steps of 5 wrapped at 14 scatter the counts between 0 and 13: 6, 11, 2, 7, 12, 3.
            Service.DiceService.SetDiceShards(dice, (6 + index * 5) % 14);
        }

        var tracks = ConfigsData.CombinationsConfig.CombinationDatas.Where(data => data.CombinationUpgrade is not null);
        foreach (var (index, data) in tracks.Take(7).Index())
        {
            Service.Combinations.UnlockedCombinationTypes.Add(data.Type);
            // Written through the object that the service returns. Levels run 0, max, 2, 0, 1, 2,
            // 0 and tokens 12, 4, 11, 3, 10, 2, 9 over the seven tracks.
            var progress = Service.Combinations.GetComboData(data.Type);
            (progress.UpgradeLevel, progress.ComboTokens) = (
                index == 1 ? data.CombinationUpgrade?.MaxLevel ?? 0 : index % 3,
                (12 + index * 7) % 15
            );
        }

        // The position in this array is the slot's index, so slot 0 gets level 3 and slot 3 gets
        // level 10.
        int[] slotLevels = [3, 1, 9, 10];
        foreach (var (slot, level) in slotLevels.Index())
            Service.Table.TableSlotLevels[slot] = level;
    }
}

/// <summary>The workshop, and upgrades that are running or have finished.</summary>
public sealed class TimedGearStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        // Switched on before the lobby starts, so that the start already sees it.
        game.With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        game.StartInLobby(
            new(2, 5, 1),
            () =>
            {
                GearStop.Stock();
                Service.Table.EquipTable(ConfigsData.TablesConfig.Listings[0].TableConfig);
            }
        );
        game.OpenGearScreen();
        tour.Shoot("Idle");
        game.UpgradeAllAffordable();
        game.Jump(TimeSpan.FromSeconds(40));

        game.OpenGear(GearTabType.Dice);
        tour.Shoot("Dice");
        game.OpenPanel(game.FindAll<DiceCardView>()[0]);
        tour.Shoot("Running");
        // The panel stays open across this jump. The first card's upgrade has to outlast the 40
        // seconds above and be over after these two further minutes, or "Running" and "Finished"
        // would show the same state.
        game.Jump(TimeSpan.FromMinutes(2));
        tour.Shoot("Finished");
        game.ClosePanel();

        game.OpenGear(GearTabType.Table);
        tour.Shoot("Table");
        game.Press("Back");
        tour.Shoot("Workshop");
    }
}
