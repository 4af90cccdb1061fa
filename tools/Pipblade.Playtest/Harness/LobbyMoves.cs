namespace Pipblade.Playtest.Harness;

/// <summary>Ways into and round the lobby.</summary>
public static class LobbyMoves
{
    /// <summary>Where a player stands who has just finished the tutorial's dungeons.</summary>
    public static LevelProgress FirstOrdinaryDungeon => new(1, 3, 1);

    /// <summary>Where a player stands for whom every tab of the lobby has opened.</summary>
    public static LevelProgress EveryTabOpen => new(2, 4, 1);

    extension(GameDriver game)
    {
        /// <summary>
        /// Starts the game in the lobby, as a player who has come as far as <paramref name="position"/>, has walked the
        /// road that far (without its rewards) and, unless <paramref name="withLessons"/>, has had every lesson.
        /// </summary>
        /// <param name="prepare">Changes anything else in the save from which the game starts.</param>
        public GameDriver StartInLobby(LevelProgress? position = null, Action? prepare = null, bool withLessons = false)
        {
            game.HasLessons = withLessons;
            game.Start();
            var level = position ?? FirstOrdinaryDungeon;
            (Service.Level.CurrentLevel, Service.Level.HighestCompletedLevel) = (level, level - 1);
            var road = Service.ProgressionRoad;
            road.TrySettingHighestContinuousDungeonNo(level with { LevelNo = 1 } - 1);
            road.SetLastClaimedRewardContinuousDungeonNo(road.HighestCompletedContinuousDungeonNo);

            prepare?.Invoke();
            Service.Save.Commit();
            game.Restart().WaitFor<MenuWindowFacade>();
            game.WaitUntilGone<SceneLoadingWindow>();
            return game;
        }

        /// <summary>Clears the lobby's windows away, to leave the screen to whatever is being tried.</summary>
        public GameDriver CloseLobby()
        {
            new CloseLobbySequence().Run();
            game.Step();
            return game;
        }

        /// <summary>Presses a tab of the lobby's bar.</summary>
        /// <summary>Taps the tab; a locked one is answered by its lock's face.</summary>
        public void OpenTab<T>()
            where T : HomeScreenButtonBase => game.Press(game.WaitFor<T>().PressTarget);

        /// <summary>Puts the older battle tab in the place of the listed one.</summary>
        public void OpenOlderMenu()
        {
            Service.UI.TryClose<MenuWindowFacade>();
            var template = Stage.Require<ContentStore>().Templates.All.OfType<ITemplate<MenuWindow>>().Single();
            Service.UI.CreateWindow(template, WindowGroup.Default);
            game.Step(2);
        }

        /// <summary>Turns the battle tab's carousel to a realm, counted from 0.</summary>
        public void ShowRealm(int biomeId)
        {
            var carousel = game.WaitFor<RealmCarousel>();
            while (carousel.SelectedBiomeId is var shown && shown != biomeId)
            {
                game.Press(shown < biomeId ? "NextRealm" : "PreviousRealm");
                game.RunUntil(() => carousel.SelectedBiomeId != shown);
            }
        }
    }
}
