namespace Pipblade.Playtest.Harness;

/// <summary>The progression road's walk.</summary>
public static class RoadMoves
{
    /// <summary>Seconds that a walk along the whole road may take.</summary>
    private const float LongestWalk = 300f;

    /// <summary>What leads on from a lesson, and from each window that the walk opens.</summary>
    private static readonly string[] Answers = ["TutorialHole", "NarrativeTap", "Continue"];

    extension(GameDriver game)
    {
        public bool IsWalkingRoad =>
            game.IsRunning
            && Service.WasInitialised
            && Service.UI.TryGetWindow<ProgressionRoadWindow>() is { ProgressionRoadUI.IsWalking: true };

        /// <summary>
        /// Starts the game as a player who has come as far as <paramref name="position"/> but has collected the road's
        /// rewards only up to <paramref name="collected"/>, and plays until the walk has begun.
        /// </summary>
        public GameDriver StartOnRoad(
            LevelProgress position,
            int collected = 0,
            Action? prepare = null,
            bool withLessons = false
        )
        {
            game.StartInLobby(position, prepare, withLessons);
            return game.WalkFrom(collected);
        }

        /// <summary>Starts the game as a player whose next walk collects only the road's first reward of a kind.</summary>
        public GameDriver StartOnRoadBefore(DungeonRewardType kind, bool withLessons = false)
        {
            var position = 0;
            game.StartInLobby(
                prepare: () => game.ReachRoad(position = ConfigsData.ProgressionRoad.GetUnlockPosition(kind)),
                withLessons: withLessons
            );
            return game.WalkFrom(position - 1);
        }

        private GameDriver WalkFrom(int collected)
        {
            Service.ProgressionRoad.SetLastClaimedRewardContinuousDungeonNo(collected);
            Service.Save.Commit();
            game.Launch();
            game.RunUntil(() => game.IsWalkingRoad);
            return game;
        }

        /// <summary>Presses on through whatever the walk shows at this moment, if anything. No video is watched.</summary>
        public void AnswerRoad()
        {
            if (Array.Find(Answers, game.CanPress) is { } answer)
                game.Press(answer);
            else if (game.OfferCloseButton is { } close)
                game.Press(close);
        }

        /// <summary>Collects every reward of the walk under way, until it ends or <paramref name="until"/> holds.</summary>
        public void WalkRoad(Func<bool>? until = null) =>
            game.RunUntil(
                () =>
                {
                    if (!game.IsWalkingRoad || until?.Invoke() == true)
                        return true;

                    game.AnswerRoad();
                    return false;
                },
                LongestWalk
            );

        /// <summary>Brings a dungeon's element on the open road into view.</summary>
        public ProgressionRoadElementUI ShowRoadElement(int position)
        {
            var road = game.WaitFor<ProgressionRoadUI>();
            var place = Service.Level.ContinuousDungeonNoToDisplayedLevel(position);
            var element =
                road.GetCurrentElement(place.BiomeId, place.DungeonId)
                ?? throw game.Failure($"The road has no element at {position}");
            game.Step();
            game.Await(road.ScrollToElement(element));
            return element;
        }
    }
}
