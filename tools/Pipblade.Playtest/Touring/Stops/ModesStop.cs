/*
 * Plays the modes through GameDriver while Tour takes a named shot at each step. ModesStop starts
 * with the modes open and goes through the mine and the treasure hunt, each of which ends back on
 * the modes tab so that the next card can be opened from there. Endless mode comes last because
 * its visit ends on the map. The other stops show the locked cards and the two rooms that a
 * classic run shares with these modes.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The modes tab, and the mine, the treasure hunt and endless mode from their cards on.</summary>
public sealed class ModesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(ModeMoves.AllModesOpen);
        game.OpenModeEntry("GoldMine");
        tour.Shoot("MineEntry");
        // VisitMine enters the mine by itself, so the entry window that was opened for its shot is
        // closed first.
        game.CloseModeEntry(game.WaitFor<GoldMineEnterIntroWindow>());
        VisitMine(game, tour);
        tour.Shoot("Cards");
        VisitVault(game, tour);

        game.OpenModeEntry("Endless");
        tour.Shoot("EndlessEntry");
        game.Press("Modes.Enter");
        game.WaitForMap();
        tour.Shoot("EndlessMap");
    }

    private static void VisitMine(GameDriver game, Tour tour)
    {
        game.EnterGoldMine();
        // The faces are set before each hand because the hand must be found among them: 66551
        // holds 6655, and 44412 holds 444.
        game.SetFaces("66551");
        game.PlayHand("6655");
        game.SetFaces("44412");
        game.PlayHand("444");
        tour.Shoot("Mine");
        game.FightToTheEnd();
        game.WaitFor<GoldMineLevelCompletedWindow>();
        tour.Shoot("MineResult");
        game.CloseModeResult();
        game.WaitForModesTab();
    }

    private static void VisitVault(GameDriver game, Tour tour)
    {
        game.OpenModeEntry("TreasureHunt");
        tour.Shoot("TreasureEntry");
        game.Press("Modes.Enter");
        tour.Shoot("TreasureShop");
        game.FaceChest();
        tour.Shoot("Chest");
        game.SetFaces("66666");
        game.Pick("66666");
        game.PressPlay();
        // The shot waits for the first damage, as the chest is still whole when Play is pressed.
        game.RunUntil(() => game.Board.CurrentBoardMode.TotalModeDamage > 0);
        tour.Shoot("ChestBroken");
        game.WaitFor<TreasureHuntLevelCompletedWindow>();
        tour.Shoot("ChestResult");
        game.CloseModeResult();
        game.WaitForModesTab();

        game.EnterTreasureHunt();
        game.FaceChest();
        // Each hand is a single die, the first one showing, to use up the hands with as little
        // damage as possible. The Failed window awaited next comes only if the chest survives
        // them.
        while (game.IsHandReady)
            game.PlayHand(game.Faces[..1]);
        game.WaitFor<TreasureHuntLevelFailedWindow>();
        tour.Shoot("ChestShut");
        game.CloseModeResult();
        game.WaitForModesTab();
    }
}

/// <summary>The modes as a player sees them who has not yet unlocked any.</summary>
public sealed class LockedModesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby();
        game.OpenTab<MenuModesButton>();
        tour.Shoot("Cards");
        game.OpenModeEntry("TreasureHunt");
        tour.Shoot("Floor");
    }
}

/// <summary>A treasure room of a classic run, left with its chest shut.</summary>
public sealed class TreasureRoomStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.EnterRoomOfRun<TreasureHuntRoomData>();
        game.WaitForHand();
        tour.Shoot("Chest");
        // Single dice again spare the chest, but a room of a run ends in the Completed window even
        // so, where the mode itself ends in the Failed one.
        while (game.IsHandReady)
            game.PlayHand(game.Faces[..1]);
        game.WaitFor<TreasureHuntLevelCompletedWindow>();
        tour.Shoot("Shut");
    }
}

/// <summary>A mine room of a classic run, with the whole bingo card played.</summary>
public sealed class MineRoomStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.EnterRoomOfRun<GoldMineRoomData>(() => game.EquipCharms("Whetstone"));
        game.WaitForHand();
        // The squares are taken from the enum, so a boost added to it is played here too.
        foreach (var boost in Enum.GetValues<BingoBoost>())
            game.PlayBingoSquare(boost);
        tour.Shoot("Bingo");
        game.FightToTheEnd();
        game.WaitFor<GoldMineLevelCompletedWindow>();
        tour.Shoot("Result", after: 2f);
    }
}
