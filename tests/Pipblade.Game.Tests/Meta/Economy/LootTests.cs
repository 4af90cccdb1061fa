/*
 * Checks the loot dropped at the end of a dungeon: how much is rolled, how it is split into
 * pickups, how it is paid out, and how it holds back the result windows. Most tests win a battle
 * against a single Slime and then wait for the pickups, the tutorial or the windows; others call
 * the loot config or service directly. Levels are written as the first fight of the next dungeon
 * minus one, which gives the last fight of the dungeon before it.
 */
namespace Pipblade.Game.Tests.Meta.Economy;

public sealed class LootTests : BattleTest
{
    [Fact]
    public void A_dungeons_last_fight_drops_loot_that_pays_what_was_rolled_and_holds_back_the_results()
    {
        Game.Start().StartBattle(new() { Level = new LevelProgress(2, 3, 1) - 1, Enemies = ["Slime"] });
        var coins = Service.Wallet.GetAmountOf(CurrencyType.Coins);
        Game.WinBattle();
        // Five seconds with the loot untouched must not bring up the results.
        Game.Run(5f);
        Assert.Null(Game.Find<ClassicLevelCompletedWindow>());

        var first = Game.WaitFor<LootVisual>();
        Assert.True(Service.LootService.IsAnyLootOut);
        first.PickUp();
        // The second call on the same piece must pay nothing, or the coin total at the end would
        // exceed the roll.
        first.PickUp();
        Game.CollectLoot();
        // Once it has all paid, none is said to be out, and no piece that is still there takes a tap.
        Assert.False(Service.LootService.IsAnyLootOut);
        Assert.DoesNotContain(Game.FindAll<LootVisual>(), pickup => pickup.Collider.Enabled);
        Game.ContinueFrom<ClassicDungeonCompletedWindow>();
        Game.ContinueFrom<NextDungeonWindow>();
        Game.PassResults();

        // Noted before the restart, so that the reloaded balance is compared with what this
        // session rolled.
        var rolled = Service.LootService.LatestRewardResults.Single(loot => loot.Config.Name == "CoinsLoot").Result;
        Game.Restart();
        Assert.Equal(coins + rolled.Amount, Service.Wallet.GetAmountOf(CurrencyType.Coins));
        Assert.Equal(1, Service.Wallet.GetAmountOf(CurrencyType.WoodenKey));
    }

    /// <summary>
    /// The level is the last fight of the first dungeon in realm 1, where nothing is rolled and the
    /// chest panel shows a single line of text instead.
    /// </summary>
    [Fact]
    public void The_trainings_end_drops_nothing_and_its_chest_says_so_rather_than_promise_loot()
    {
        Game.Start().StartBattle(new() { Level = new LevelProgress(1, 2, 1) - 1, Enemies = ["Slime"] });
        Game.WinBattle();
        var window = Game.WaitFor<ClassicDungeonCompletedWindow>();
        Game.RunUntil(() => Game.CanPress("Continue"));

        Assert.Empty(Service.LootService.LatestRewardResults);
        var chest = Game.WaitFor<LootingChestPanel>();
        Assert.Equal(["Training gives no loot. Dungeons drop coins."], Game.VisibleTexts(chest));
        Assert.DoesNotContain(Game.VisibleTexts(window), text => text.Contains("deeper", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spawn_with_nothing_in_it_ends_the_wait_after_it_has_returned()
    {
        Game.StartBattle(Sparring);
        // Changes the setting on every loot config so that this battle has nothing to drop, which
        // the next assertion confirms.
        foreach (var config in ConfigsData.LootConfigs.Configs)
            typeof(LootConfig).GetProperty(nameof(LootConfig.MinBiomeIdToSpawnLoot))!.SetValue(config, 1);
        Assert.False(Service.LootService.WillReceiveLootThisLevel());

        var isOver = false;
        // The handler is added after this call on purpose. If the service raised the event before
        // returning, nobody would hear it and the wait below would not end.
        Service.LootService.SpawnLoot();
        Service.LootService.OnAllLootCollected += () => isOver = true;

        Game.RunUntil(() => isOver);
    }

    /// <summary>
    /// The loot is all collected while the lesson is still running; completing the lesson
    /// afterwards must not leave its window open.
    /// </summary>
    [Fact]
    public void The_lesson_on_loot_points_at_nothing_once_the_loot_has_been_picked_up()
    {
        const string Lesson = "AfterLootDropAppearOnTableTutorialConfig";
        Game.Start().StartBattle(new() { Level = new LevelProgress(2, 3, 1) - 1, Enemies = ["Slime"] });
        // With the other lessons skipped, this one is the lesson that comes up after the win.
        Service.Tutorial.SkipAll(except: Lesson);
        Game.WinBattle();
        Game.WaitFor<LootVisual>();
        Game.RunUntil(() => Service.Tutorial.CurrentTutorialDataConfig?.Name == Lesson);

        // Quick hands can empty the table before the lesson is over.
        Game.Run(1f);
        // The pickups land half a second apart, so the last may not be on the table yet.
        Game.RunUntil(() =>
        {
            Game.FindAll<LootVisual>().ForEach(pickup => pickup.PickUp());
            return Game.Find<ClassicDungeonCompletedWindow>() is not null;
        });
        Service.Tutorial.CompleteCurrentTutorial(withSave: true);
        Game.Run(0.5f);

        Assert.Null(Service.UI.TryGetWindow<GameplayLootTutorialWindow>());
        Assert.True(ConfigsData.LootServiceConfig.BetweenLootDelay <= 0.5f, "a tap could end the wait early");
    }

    [Fact]
    public void The_cast_that_tells_the_player_to_take_the_loot_stands_clear_of_every_piece()
    {
        Game.Start().StartBattle(new() { Level = new LevelProgress(2, 3, 1) - 1, Enemies = ["Slime"] });
        Service.Tutorial.SkipAll(except: "AfterLootDropAppearOnTableTutorialConfig");
        Game.WinBattle();
        var narrative = Game.WaitFor<NarrativeView>();
        Game.RunUntil(() => narrative.SpokenLine == "Narrative.Loot");
        // Every piece has landed, and the cast has looked again at where they lie.
        Game.Run(2.5f);

        // Each piece is needed as a picture while the line is spoken, where it is drawn, its worth beneath it.
        var loot = Game.FindAll<LootVisual>();
        // Keeps the areas that belong to a loot piece and count as its picture, leaving out other
        // needed parts such as those of the narrative.
        var pieces = HandPlacement
            .NeededAreas(default, narrative.SpokenLine, narrative.Node)
            .Where(part => part.Node.GetInParents<LootVisual>() is not null && part.Rank == InSight.Picture)
            .Select(part => part.Area)
            .ToList();
        Assert.NotEmpty(loot);
        // Ties the areas to the pieces: the point where each piece is drawn must lie inside one of
        // them, or the overlap check below could pass on wrong areas.
        Assert.All(
            loot,
            piece => Assert.Contains(pieces, area => area.Contains(Camera.Main!.WorldToScreen(piece.Node.Position)))
        );
        var cast = narrative
            .CharacterLeft.PrefabParent.GetAllInChildren<Image>()
            .Where(image => image.Node.Name == Portraits.FigureName)
            .Select(image => image.RectNode.ScreenRect)
            .Append(narrative.TextView.RectNode.ScreenRect)
            .ToList();
        // One figure and one text box. Without this count, a renamed figure would drop out of the
        // list and the overlap check would pass without looking at it.
        Assert.Equal(2, cast.Count);
        Assert.All(pieces, piece => Assert.DoesNotContain(cast, cover => cover.Overlaps(piece)));
    }

    /// <summary>
    /// The first row is 10 x 2 x 1.5 = 30: dungeon 4 lies beyond the two listed multipliers and
    /// still counts double, and realm 2 adds RealmMultiplier once. In the second row the furthest
    /// level equals the one being played, which makes it a replay and halves the amount to 15.
    /// </summary>
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 15)]
    public void The_amount_follows_dungeon_realm_and_replay(bool isReplay, int amount)
    {
        Game.StartAt(new(2, 4, 2));
        Service.Level.HighestCompletedLevel = new(2, 4, isReplay ? 2 : 1);
        var loot = new LootConfig
        {
            LootPrefab = ConfigsData.LootConfigs.Configs[0].LootPrefab,
            StartingAmountRange = new Vector2(10f),
            DungeonMultipliers = [1f, 2f],
            RealmMultiplier = 0.5f,
            ReplayMultiplier = 0.5f,
            Reward = new HeartLootboxReward { AmountRange = new Int2(1, 1) },
        };

        Assert.Equal(amount, loot.GetRewardForCurrentLevel()?.Amount);
    }

    /// <summary>
    /// 5 may go as 5, as 3 and 2, or as 2, 2 and 1, with the larger parts first; 2 is not split
    /// into 1 and 1. The comparison needs every listed way to turn up within the fifty random
    /// draws, and no other.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(2, "2")]
    [InlineData(5, "221 32 5")]
    public void An_amount_is_split_evenly_into_fewer_pickups_than_it_counts(int amount, string splits)
    {
        Game.Start();
        var seen = Enumerable.Range(0, 50).Select(_ => string.Concat(ConfigsData.LootServiceConfig.Split(amount)));

        Assert.Equal(splits.Split(' '), seen.Distinct().Order());
    }
}
