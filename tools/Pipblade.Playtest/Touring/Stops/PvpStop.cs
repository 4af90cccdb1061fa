/*
 * Plays one arena match to its end by putting the player in the lead each round, then a second
 * that is lost after a single won round. Match reads the service anew at each use, so it follows
 * the current match. VisitFirstRound shoots a round in detail, and WinRound passes the later ones
 * quickly.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The leaderboard, and an arena match from its card to the crown, then a second one that is lost.</summary>
public sealed class PvpStop : TourStop
{
    private static PvpService Match => Service.PvpService;

    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(ModeMoves.AllModesOpen, () => Service.Player.TryUpdateHighscore(32500));
        game.OpenTab<MenuLeaderboardButton>();
        tour.Shoot("Leaderboard");
        game.OpenTab<MenuModesButton>();
        tour.Shoot("Card");
        game.OpenModeEntry("Pvp");
        tour.Shoot("Entry");
        game.Press("Modes.Enter");
        tour.Shoot("Gathering", after: 2.2f);

        VisitFirstRound(game, tour);
        // VisitFirstRound has already left the first shop. Each pass here wins a round and leaves
        // the shop after it, so the loop stops with the last round begun but not yet played.
        for (; !Match.IsLastRound; game.LeavePvpShop())
            WinRound(game);
        game.PlayPvpHands();
        game.TakePvpLead();
        tour.Shoot("Final");
        game.WaitForPvpResults();
        tour.Shoot("Champion", after: 1.4f);
        game.PassPvpResults();

        game.EnterPvp();
        WinRound(game);
        tour.ShootWindow<PvPRoundWaitingWindow>(window => window.Setup(Match.CurrentPlayersCount));
        game.LeavePvpShop();
        // No hand is played in this time, so the rivals pull ahead and the player is knocked out.
        game.Run(40f);
        game.WaitFor<PvPEliminationWallWindow>();
        tour.Shoot("KnockedOut", after: 3.5f);
        game.WaitForPvpResults();
        tour.Shoot("Failed", after: 1f);
    }

    private static void VisitFirstRound(GameDriver game, Tour tour)
    {
        game.WaitForHand();
        game.Run(20f);
        game.PickBest();
        tour.Shoot("Behind");
        game.PressPlay();
        game.RunUntil(() => Match.Player.Points > 0);
        tour.Shoot("Strike", after: 0.2f);
        game.PlayPvpHands();
        game.WaitFor<WaitProgressView>();
        tour.Shoot("Waiting", after: 1.2f);

        // With the clock run out, the player is lifted to the score at index 5 of the sorted list.
        // If that is 900 and the player has 640, 260 are added; a player already above it gets 0.
        game.RunUntil(() => Match.SecondsLeft <= 0f);
        Match.AddPointsForPlayer(
            PvpPlayerData.PlayerUid,
            Math.Max(0, Match.CurrentPlayersSortedByPoints[5].Points - Match.Player.Points)
        );
        game.WaitFor<PvPEliminationWallWindow>();
        tour.Shoot("Wall", after: 2.3f);
        tour.Shoot("WallQualified", after: 4.1f);
        game.WaitForPvpResults();
        tour.Shoot("RoundResults", after: 2.4f);
        game.PassPvpResults();
        tour.Shoot("Shop");
        game.LeaveShop();
        tour.Shoot("ShopWaiting", after: 20f);
        game.WaitForHand();
    }

    private static void WinRound(GameDriver game)
    {
        game.TakePvpLead();
        game.RunOutPvpClock();
        game.PassPvpResults();
    }
}
