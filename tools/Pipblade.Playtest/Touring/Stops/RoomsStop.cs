/*
 * Visits the rooms in a fixed order, taking shots before and after the choice made in each. The
 * angel uses the map opened at the start, and the devil's window opens over whatever the camp has
 * left. The others open a map of their own at a level where their room can be entered. The ambush
 * comes last because nothing leads back from it to the map.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The rooms of the map, each step by step.</summary>
public sealed class RoomsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.OpenMap(new LevelProgress(1, 4, 1));
        // Health is taken away so that the angel and the camp have something to heal. The essence
        // and the charms give the player something to own before the rooms are entered.
        Service.Player.AddHealth(-55);
        Service.Wallet.Add(new CurrencyPair(CurrencyType.Essence, 85), TransactionPlacement.Unknown);
        foreach (var (slot, charm) in ConfigsData.CharmConfigs.Configs.Take(3).Index())
            Service.Charms.EquipCharm(new CharmData(charm), slot);

        VisitAngel(game, tour);
        VisitCamp(game, tour);
        VisitDevil(game, tour);
        VisitChest(game, tour);
        VisitAltar(game, tour);
        VisitAmbush(game, tour);
    }

    private static void VisitAngel(GameDriver game, Tour tour)
    {
        game.EnterNode<AngelRoomViewNew>();
        tour.Shoot("Angel");
        game.Press("Angel.Health");
        tour.Shoot("AngelHealing", after: 1.1f);
        game.WaitForMap();

        // At full health the gift of health says that it heals nothing.
        Service.Player.AddHealth(Service.Player.MaxHealth);
        // The window is opened by itself this time, without entering the angel's room again.
        tour.ShootWindow<AngelNodeWindow>(name: "AngelAtFullHealth");
        game.WaitForMap();
    }

    private static void VisitCamp(GameDriver game, Tour tour)
    {
        game.OpenMap(new LevelProgress(1, 4, 5)).EnterNode<CampRoomViewNew>();
        tour.Shoot("Camp");
        // A chance of 0 rules out an ambush, so the two shots after it can count on an undisturbed
        // rest.
        Sleep(game, encounterChance: 0f);
        tour.Shoot("CampAsleep", after: 1.7f);
        tour.Shoot("CampRested", after: 2.6f);
        game.Press("Common.Continue");
    }

    private static void VisitDevil(GameDriver game, Tour tour)
    {
        // The devil is opened directly as a window, so no map with a devil's room is needed.
        RoomDoors.OpenWithBalances<DevilNodeWindow>(WindowGroup.Default);
        tour.Shoot("Devil");
        game.Answer(Bargain.Accept);
    }

    private static void VisitChest(GameDriver game, Tour tour)
    {
        game.OpenMap(new LevelProgress(1, 3, 4)).EnterNode<CursedChestRoomViewNew>();
        tour.Shoot("Chest");
        game.Press("Gems");
        tour.Shoot("ChestOpen", after: 2f);
        game.Press("Common.Continue");
    }

    private static void VisitAltar(GameDriver game, Tour tour)
    {
        game.OpenMap(new LevelProgress(1, 5, 3)).EnterNode<AltarOfHopeRoomViewNew>();
        tour.Shoot("Altar");
        game.Press("Accept");
        tour.Shoot("AltarSealed", after: 2f);
        game.Press("Common.Continue");
    }

    private static void VisitAmbush(GameDriver game, Tour tour)
    {
        // At full health a rest heals nothing, and the choice says so.
        var map = game.OpenMap(new LevelProgress(1, 4, 5));
        // Health is filled before the camp is entered, so that the choice is already worded for it
        // when the window opens.
        Service.Player.AddHealth(Service.Player.MaxHealth);
        map.EnterNode<CampRoomViewNew>();
        tour.Shoot("CampAtFullHealth");
        // A chance of 1 makes the ambush certain.
        Sleep(game, encounterChance: 1f);
        tour.Shoot("CampAmbush", after: 2.6f);
    }

    /// <summary>
    /// Hands the window an option made here in place of one it offers, which lets the caller decide
    /// the chance of an ambush. The camp window must be open or on its way, as WaitFor waits for
    /// it.
    /// </summary>
    private static void Sleep(GameDriver game, float encounterChance) =>
        game.WaitFor<CampNodeWindow>()
            .SelectOption(
                new()
                {
                    NameKey = "Camp.Nap",
                    Icon = Theme.Icon("Heart"),
                    HpRestoreAmount = 10,
                    EncounterChance = encounterChance,
                }
            );
}
