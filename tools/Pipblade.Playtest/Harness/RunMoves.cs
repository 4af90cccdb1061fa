namespace Pipblade.Playtest.Harness;

/// <summary>Getting from the end of a battle to whatever follows it.</summary>
public static class RunMoves
{
    private const int MostWindows = 60;

    /// <summary>Seconds that a window must have stood before it is taken to be waiting for the player.</summary>
    private const float Glance = 0.5f;

    extension(GameDriver game)
    {
        /// <summary>Picks up the loot and closes the windows that a win or a loss opens, until the map or the lobby has been reached and saved.</summary>
        public void SkipResults()
        {
            for (var looks = 0; looks < MostWindows; looks++)
            {
                game.WalkRoad();
                var waiting = Service.UI.CurrentWindows.LastOrDefault(window => window is not BaseGameplayWindow);
                if (game.TryRunUntil(() => Service.GameFlow.State is GameState.Dungeon or GameState.Lobby, Glance))
                {
                    game.Run(Glance);
                    return;
                }

                game.FindAll<LootVisual>().ForEach(pickup => pickup.PickUp());
                if (waiting.IsAlive() && !game.IsWalkingRoad)
                    waiting.Close();
            }

            throw game.Failure("The results never led to the map or the lobby");
        }
    }
}
