namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The rooms of the map, each step by step.</summary>
public sealed class RoomsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start();
        Service.Player.AddHealth(-45);
        Service.Wallet.Add(new CurrencyPair(CurrencyType.Essence, 85), TransactionPlacement.Unknown);
        VisitAngel(game, tour);
        VisitCamp(game, tour);
    }

    private static void VisitAngel(GameDriver game, Tour tour)
    {
        game.OpenMap(new LevelProgress(1, 4, 1));
        game.EnterNode<AngelRoomViewNew>();
        tour.Shoot("Angel");
        game.Press("Angel.Health");
        tour.Shoot("AngelHealing", after: 1.1f);
        game.WaitUntilGone<AngelNodeWindow>();
    }

    private static void VisitCamp(GameDriver game, Tour tour)
    {
        var camp = OpenCamp();
        tour.Shoot("Camp");
        camp.SelectOption(Sleep(encounterChance: 0f));
        tour.Shoot("CampAsleep", after: 1.7f);
        tour.Shoot("CampRested", after: 2.6f);

        OpenCamp().SelectOption(Sleep(encounterChance: 1f));
        tour.Shoot("CampAmbush", after: 2.6f);

        CampNodeWindow OpenCamp()
        {
            game.OpenMap(new LevelProgress(1, 4, 5));
            game.EnterNode<CampRoomViewNew>();
            return game.WaitFor<CampNodeWindow>();
        }

        static SleepOptionConfig Sleep(float encounterChance) =>
            new() { NameKey = "Camp.Nap", Icon = Theme.Icon("Heart"), HpRestoreAmount = 10, EncounterChance = encounterChance };
    }
}
