namespace Pipblade.Playtest.Harness;

/// <summary>Getting through an arena match by the pointer.</summary>
public static class PvpMoves
{
    /// <summary>Longer than a fight or a visit to the shop.</summary>
    private const float LongestPhase = 90f;

    private static PvpService Match => Service.PvpService;

    extension(GameDriver game)
    {
        /// <summary>Whether a hand is ready and there is still time to pick and play it.</summary>
        public bool CanPlayPvpHand => game.IsHandReady && Match.SecondsLeft > 2f;

        /// <summary>Goes from the lobby to the first round's first hand.</summary>
        public void EnterPvp()
        {
            game.OpenModeEntry("Pvp");
            game.WaitFor<PvpEnterIntroWindow>();
            game.Press("Modes.Enter");
            game.WaitForHand();
        }

        /// <summary>Plays the round's hands, by default the best on the tray, for as long as time allows.</summary>
        public void PlayPvpHands(Action? playHand = null)
        {
            var board = game.Board;
            while (true)
            {
                game.RunUntil(() => game.CanPlayPvpHand || IsDone(board), LongestPhase);
                if (IsDone(board))
                    return;

                (playHand ?? PlayBest)();
            }

            void PlayBest()
            {
                game.PickBest();
                game.PressPlay();
            }
        }

        /// <summary>Sits the fight and the wall out, and returns the results of the round, the final or the elimination.</summary>
        public Window WaitForPvpResults()
        {
            game.RunUntil(() => Results() is not null, LongestPhase);
            return Results() ?? throw game.Failure("The results are gone");

            static Window? Results() =>
                Service.UI.CurrentWindows.FirstOrDefault(window =>
                    window is PvpRoundCompletedWindow or PvPLevelFailedWindow
                );
        }

        /// <summary>Waits for the results and leaves them. True in the shop, false back on the modes tab.</summary>
        public bool PassPvpResults()
        {
            var isOver = game.WaitForPvpResults() is PvpMatchCompletedWindow or PvPLevelFailedWindow;
            // The round's results count their Essence up a unit at a time before the button grows.
            game.RunUntil(() => game.CanPress("Continue"), LongestPhase);
            game.Press("Continue");
            if (isOver)
                game.WaitForModesTab();
            else
                game.WaitFor<PvpShopWindow>();
            return !isOver;
        }

        /// <summary>Says that the player is ready, and waits for the next round's first hand.</summary>
        public void LeavePvpShop()
        {
            if (Service.UI.TryGetWindow<PvpShopWindow>() is not null)
                game.LeaveShop();
            game.RunUntil(() => game.IsHandReady, LongestPhase);
        }

        /// <summary>Drops out, in a fight or in the shop, and returns to the modes tab.</summary>
        public void QuitPvp()
        {
            if (Service.UI.TryGetWindow<PvpShopWindow>() is not null)
                game.Press("Exit");
            else
                game.LeaveBattle();
            game.PassPvpResults();
        }

        /// <summary>Plays a whole match, from the lobby back to it.</summary>
        /// <returns>The place in the final, from 1, or null for a player who was knocked out.</returns>
        public int? PlayPvpMatch(Action? playHand = null)
        {
            game.EnterPvp();
            for (game.PlayPvpHands(playHand); game.PassPvpResults(); game.PlayPvpHands(playHand))
            {
                game.ShopSensibly();
                game.LeavePvpShop();
            }

            return Match.IsLastRound ? Match.PlayerPlaceId + 1 : null;
        }

        /// <summary>Set-up: gives the player a score that no rival can reach.</summary>
        public void TakePvpLead() => Match.AddPointsForPlayer(PvpPlayerData.PlayerUid, 9_000);

        /// <summary>Set-up: lets the fight's or the shop's clock run out.</summary>
        public void RunOutPvpClock()
        {
            Match.DebugOverrideSecondsLeft(0.01f);
            game.Step(2);
        }
    }

    private static bool IsDone(BoardManager board) =>
        board.IsStopped
        || Match.SecondsLeft <= 2f
        || board.CurrentPlaysAmount >= PvPGameModeConfig.Current.MaxPlaysCount;
}
