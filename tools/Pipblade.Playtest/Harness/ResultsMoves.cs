namespace Pipblade.Playtest.Harness;

/// <summary>What follows a battle, by the pointer: loot, the results, and the windows on the way to the map or the lobby.</summary>
public static class ResultsMoves
{
    /// <summary>Seconds for the map or the lobby to come to rest, and for the run to be saved.</summary>
    private const float Settling = 0.5f;

    extension(GameDriver game)
    {
        /// <summary>Waits for the loot of a won fight, and taps pickups until the results open.</summary>
        public void CollectLoot()
        {
            while (
                game.WaitToPress(
                    () => game.NextPickup(),
                    until: () => game.Find<ClassicLevelCompletedWindow>() is not null
                )
            ) { }
        }

        /// <summary>Waits until a results window has counted up, presses its button and waits until it has gone.</summary>
        public void ContinueFrom<T>()
            where T : Window
        {
            game.RunUntil(() => game.Find<T>() is { } window && game.ContinueButtonOf(window) is not null);
            game.TryAdvanceResults();
            game.WaitUntilGone<T>();
        }

        /// <summary>Presses the pickup or the button that leads on, if one is in reach at this moment.</summary>
        public bool TryAdvanceResults()
        {
            if (game.NextPress() is not { } target)
                return false;

            game.Press(target);
            return true;
        }

        /// <summary>Goes from the end of a battle to the map or the lobby.</summary>
        public void PassResults()
        {
            while (
                game.WaitToPress(
                    () => game.NextPress(),
                    until: () => Service.GameFlow.State is GameState.Dungeon or GameState.Lobby
                )
            ) { }

            game.Run(Settling);
        }

        /// <summary>Fights with the best hands, against enemies that have one health each, until the room is won.</summary>
        public void WinBattle()
        {
            game.WaitForTurn();
            game.Enemies.ForEach(enemy => enemy.SetHealth(1));
            game.FightToTheEnd();
        }

        /// <summary>
        /// Goes from the lobby into a battle of a realm that has been cleared, where star challenges count. As in
        /// <c>StartBattle</c>, the fairy is kept away.
        /// </summary>
        public void ReplayBattle(LevelProgress level)
        {
            Service.Level.CurrentLevel = level;
            Service.GameFlow.StartGameMode<ClassicGameMode>();
            game.RunUntil(() => Service.GameFlow is { State: GameState.Dungeon, IsBiomeInProgress: true });
            game.Step();
            Service.Bag.SetInitialBagSetup();
            Service.Player.SetInitialHealth();
            Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
            game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
            game.Find<FairySpawner>()?.Destroy();
            game.WaitForHand();
        }

        private bool WaitToPress(Func<SceneObject?> target, Func<bool> until)
        {
            game.RunUntil(() => until() || target() is not null);
            if (until() || target() is not { } found)
                return false;

            game.Press(found);
            return true;
        }

        private SceneObject? NextPress() =>
            game.OfferCloseButton
            ?? game.NextPickup()
            ?? Service
                .UI.CurrentWindows.Where(window =>
                    window
                        is ClassicLevelCompletedWindow
                            or ClassicLevelFailedWindow
                            or NextDungeonWindow
                            or ModeResultWindow
                            or CurrencyRVRewardsDoubleWindow
                            or ItemRewardsWindow
                            or ProgressionRewardInfoWindow
                )
                .Select(window => game.ContinueButtonOf(window))
                .FirstOrDefault(button => button is not null);

        /// <summary>One that has come to rest: a tap takes two frames, and would miss one in the air.</summary>
        private SceneObject? NextPickup() =>
            game.FindAll<LootVisual>()
                .Find(pickup => pickup.Collider.Enabled && !pickup.Node.IsTweening() && game.CanPress(pickup));

        private Button? ContinueButtonOf(Window window) =>
            window
                .Node.GetAllInChildren<Button>()
                .Find(button => button.Node.Name == "Continue" && game.CanPress(button));
    }
}
