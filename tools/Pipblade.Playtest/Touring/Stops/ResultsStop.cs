/*
 * Shows how fights end, and what can come with them. ResultsStop goes through a won level, the
 * kinds of defeat, combination tokens and two finished dungeons. StarsStop replays the last level
 * of the first realm to show star challenges, and FairyStop follows the fairy from its flight to
 * its gift. Many states are set straight through Service, and must be set before the window that
 * shows them opens.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class ResultsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle();
        game.WinBattle();
        game.WaitFor<ClassicLevelCompletedWindow>();
        tour.Shoot("Counting", after: 0.9f);
        // Continue can be pressed only once the counting is over, which makes it the sign that the
        // window has settled.
        game.RunUntil(() => game.CanPress("Continue"));
        tour.Shoot("Level");
        game.PassResults();

        // The battle above is already won, so a new dungeon is started to have a fight that can be
        // lost.
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
        game.WaitForHand();
        // The reason for the loss is set before the game is lost, since the window that follows is
        // to show it.
        Service.Player.GameLostType = LostType.HEALTH;
        Service.GameFlow.LoseGame();
        game.WaitFor<ClassicLevelFailedWindow>();
        tour.Shoot("Defeat");
        game.PassResults();

        Service.Player.GameLostType = LostType.DICE;
        tour.ShootWindow<ClassicLevelFailedWindow>();
        Service.Player.GameLostType = LostType.NONE;
        tour.ShootWindow<ClassicLevelFailedWindow>(name: "LeftRun");
        tour.ShootWindow<CurrencyRVRewardsDoubleWindow>(offer => offer.Setup(CurrencyType.Gems, 30));
        Service.Combinations.TryUnlockCombinationType([.. Enumerable.Repeat(FaceType.Six, 5)]);
        foreach (var (index, combination) in ConfigsData.CombinationsConfig.CombinationDatas.Index())
        {
            // The tokens grow with the place in the list: 2 at index 0, 4 at index 1, 6 at index
            // 2. A combination without an upgrade gets none but still counts as a place.
            if (combination.CombinationUpgrade is not null)
                Service.Combinations.AddCombinationTokens(combination.Type, 2 + 2 * index);
        }

        Service.UI.CreateWindow<CombinationsProgressWindow>(WindowGroup.Popup);
        tour.Shoot("Tokens", after: 1.6f);
        game.WaitUntilGone<CombinationsProgressWindow>();

        // The end of the realm's training, which the realm's count of dungeons leaves out.
        game.StartBattle(new() { Level = new LevelProgress(1, 2, 1) - 1 });
        game.WinBattle();
        game.WaitFor<ClassicDungeonCompletedWindow>();
        game.RunUntil(() => game.CanPress("Continue"));
        tour.Shoot("Training");
        game.PassResults();

        // One level back from the start of dungeon 3 is the last level of dungeon 2, so this win
        // finishes a dungeon and drops loot.
        game.StartBattle(new() { Level = new LevelProgress(2, 3, 1) - 1 });
        game.WinBattle();
        game.WaitFor<LootVisual>();
        tour.Shoot("Loot", after: 2f);
        Service.BlessingsService.EssenceRewardAdded = 14;
        game.CollectLoot();
        game.RunUntil(() => game.CanPress("Continue"));
        tour.Shoot("Dungeon");
        game.PassResults();
    }
}

public sealed class StarsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        var secondRealm = new LevelProgress(2, 1, 1);
        game.StartAt(secondRealm);
        // Two one-hand wins earlier in the run, before the drawer is filled for this fight.
        Service.StarChallengeService.GetChallengeData(0, 1)?.ProgressValue = 2;
        game.ReplayBattle(secondRealm - 1);
        // Past the news of the combinations that the first hand has unlocked.
        game.RunUntil(() => game.Find<CombinationsView>() is not { IsAnnouncing: true });
        game.Press("StarChallenges");
        tour.Shoot("Drawer");
        game.Press("StarChallenges");
        game.Run(0.6f);
        game.WinBattle();
        game.CollectLoot();
        tour.Shoot("Realm", after: 5f);
        game.PassResults();
        game.WalkRoad();
        game.OpenTab<MenuHomeButton>();
        // Realms count from 0 here but from 1 in LevelProgress, so this is the realm just
        // finished.
        game.ShowRealm(0);
        tour.Shoot("Lobby", after: 1f);
    }
}

public sealed class FairyStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(new() { Level = new(2, 1, 1), AllowsFairy = true });
        game.WaitFor<FairyVisual>();
        tour.Shoot("Flight", after: 3.4f);
        game.Press("Fairy");
        // The gift is given only after the video, so the shot of it has to follow.
        game.WatchVideo();
        tour.Shoot("Gift", after: 2f);
    }
}
