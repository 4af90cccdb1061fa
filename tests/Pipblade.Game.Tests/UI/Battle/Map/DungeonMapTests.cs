/*
 * Drives the dungeon map through the game harness and checks which rooms it opens, where it draws
 * them and what tapping or holding them leads to. A typical test opens a map at a LevelProgress,
 * then moves the player with Walk, which writes progress straight into the level service and sets
 * the map up again instead of playing the rooms. Other tests enter a room by its node and look at
 * the map once that room is done. Walk and Hold act on a map that is already in the scene, so
 * OpenMap comes before them. Progress, configs and the scene are shared state that tests edit
 * directly, and the order of those edits matters.
 */
namespace Pipblade.Game.Tests.UI.Battle.Map;

public sealed class DungeonMapTests : GameTest
{
    // Mosswood's brook: shop | fight, fight | mystery, devil | pack, mine, fight | camp, shop | boss.
    private static LevelProgress Brook(int levelNo) => new(1, 4, levelNo);

    /// <summary>
    /// Searched afresh on each read, so after a Walk or a reopened map it gives the nodes then in
    /// the scene.
    /// </summary>
    private List<DungeonRoomViewNew> Nodes => Game.FindAll<DungeonRoomViewNew>();
    private IEnumerable<int> OpenBranches => Game.OpenNodes().Select(node => node.BranchNo);

    [Fact]
    public void Only_the_rooms_that_the_last_one_leads_to_are_open_even_after_a_restart_inside_one()
    {
        Game.OpenMap(Brook(3));
        // Two rows passed, the shop and then the second fight, which puts the player on row 3
        // where the devil is branch 2.
        Walk(1, 2);
        Game.EnterNode<DevilRoomViewNew>();
        Game.Answer(Bargain.Leave);

        Assert.Equal([2, 3], OpenBranches);
        Assert.Equal(
            [(0, 1), (1, 2), (2, 2)],
            Nodes.Where(node => node.WasPassed).Select(node => (node.Index, node.BranchNo))
        );
        // From the angel to the devil, and on to the two open rooms.
        Assert.Equal(5, Game.FindAll<MapLine>().Count(line => line.IsCompleted));

        // Saves the game as if the player had stepped into branch 1, which the devil does not lead
        // to. The open rooms must still be 2 and 3 after the restart, so they have to come from
        // the branches completed and not from the current one.
        Service.Level.CurrentBranchNo = 1;
        Service.Save.Commit();
        Game.Restart();
        Service.GameFlow.StartGameMode<ClassicGameMode>();
        Game.WaitForMap();
        Assert.Equal([2, 3], OpenBranches);
    }

    [Fact]
    public void A_fight_is_the_one_on_the_branch_that_was_tapped_first()
    {
        Game.OpenMap(new LevelProgress(1, 3, 1));
        // The position is kept before the first tap, so that the second tap lands where the other
        // fight stood even though the first is already being entered.
        var other = Game.OpenNodes()[0].Node.ScreenPosition;
        Game.EnterNode(Game.OpenNodes()[1]);
        Game.Tap(other);
        Game.WaitForHand();
        // A second tap that counted would show up as another dungeon or as the other branch's
        // enemy.
        Assert.Single(Game.FindAll<Dungeon>());
        Assert.Null(Game.Find<ClassicDungeonWindowFacade>());
        Assert.Equal("Sporecap", Game.Enemies[0].EnemyConfig?.Name);
    }

    [Fact]
    public void A_hold_shows_the_tooltip_and_swallows_no_tap_but_its_own()
    {
        Game.OpenMap(Brook(2));
        // The player stands on row 2, so the devil on row 3 is still locked when it is first held.
        Walk(1);
        var devil = Nodes.OfType<DevilRoomViewNew>().Single();
        Hold(devil);
        // Now the devil is open, and letting go after a one-second hold must not count as a tap
        // that enters it.
        Walk(1, 2);
        Game.Hold(devil, 1f);
        Assert.True(Game.IsOnMap);

        // A plain press right after the hold must get through; it would be lost if the hold went
        // on swallowing taps.
        Game.Press(devil);
        Game.WaitFor<DevilNodeWindow>();
    }

    [Fact]
    public void The_angel_locks_the_first_row_until_she_is_visited()
    {
        Game.OpenMap(Brook(1));
        Assert.IsType<AngelRoomViewNew>(Assert.Single(Game.OpenNodes()));
        Assert.Contains("2/4", Game.VisibleTexts());

        Game.EnterNode<AngelRoomViewNew>();
        Game.TakeAngelGift(health: false);
        Assert.IsType<ShopRoomViewNew>(Assert.Single(Game.OpenNodes()));
        // Visiting the angel opens the first row but does not move progress on: the level is still
        // 1.
        Assert.Equal(Brook(1), Service.Level.CurrentLevel);

        Game.OpenMap(new LevelProgress(1, 3, 1));
        Assert.Empty(Nodes.OfType<AngelRoomViewNew>());
    }

    /// <summary>A map whose rows have no rooms to draw still has the angel, and only the one.</summary>
    [Fact]
    public void The_angel_stands_alone_on_a_map_without_rooms_and_is_not_made_again_on_a_refresh()
    {
        Game.OpenMap(Brook(1));
        // Empties the rooms in the live dungeon before the map is reopened, so the map is built
        // from rows with nothing to draw.
        Service.Level.CurrentDungeonPrefab.DungeonGraph.Nodes.ForEach(node => node.RoomData = null);
        Game.ReopenMap();
        var map = Game.WaitFor<BranchedDungeonView>();
        // A second setup of the same view, which would leave two angels if it added one without
        // regard to the first.
        map.Setup();

        Assert.Single(Nodes.OfType<AngelRoomViewNew>());
        // The angel's row at the foot, and the margins over and under it.
        Assert.Equal(400f + 600f + 400f, map.Node.GetInChildren<ScrollView>()!.Content.Size.Y);
    }

    [Fact]
    public void A_mystery_closes_its_row_turns_into_the_real_room_and_comes_back_when_that_is_done()
    {
        // Done before the map is opened, so that the mystery has just devil rooms to draw from.
        ForceMystery(new DevilRoomData());
        Game.OpenMap(new LevelProgress(1, 3, 2));
        Walk(2);
        var mystery = Game.OpenNodes().OfType<RandomRoomViewNew>().Single();

        Game.Press(mystery);
        // Checked straight after the press, with no step run between, so the row must close at
        // once and not when the reveal ends.
        Assert.Empty(Game.OpenNodes());
        Game.RunUntil(() => Game.OpenNodes().Count > 0);
        var revealed = Game.EnterNode<DevilRoomViewNew>();
        Game.Answer(Bargain.Leave);

        // The revealed room is gone, while the mystery node found before the press is still there
        // and bears the checkmark.
        Assert.True(revealed.IsDestroyed);
        Assert.True(mystery.PassedCheckmark.IsActiveInHierarchy);
        Assert.Equal([2], OpenBranches);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_map_is_the_same_on_each_visit_and_keeps_its_nodes_apart_and_on_screen(bool isBranched)
    {
        Game.With(new BranchedLevelsRemoteConfig { IsEnabled = isBranched }).OpenMap(Brook(1));
        // Makes sure the switch took effect, or both cases would test the same kind of map.
        Assert.Equal(isBranched, Game.Find<BranchedDungeonView>() is not null);
        foreach (var (biomeId, biome) in Service.Level.Funnel.Biomes.Index())
        {
            foreach (var (dungeonId, dungeon) in biome.Dungeons.Index())
            {
                // Index counts from 0 and LevelProgress from 1, hence the added ones.
                var places = PlacesAt(new LevelProgress(biomeId + 1, dungeonId + 1, 1));
                // Opening the last level second matters: the check below needs the map left
                // standing at the dungeon's end, with its one open node in sight.
                Assert.Equal(places, PlacesAt(new LevelProgress(biomeId + 1, dungeonId + 1, dungeon.LevelsCount)));
                Assert.True(
                    Game.CanPress(Assert.Single(Game.OpenNodes())),
                    $"The end of {dungeon.Name} is out of sight."
                );
                // Each place counts itself at distance 0, so a count of 1 means no other node lies
                // within 220 units.
                Assert.True(
                    places.All(place =>
                        MathF.Abs(place.X) <= 430f && places.Count(other => Vector2.Distance(place, other) < 220f) == 1
                    ),
                    $"{dungeon.Name} is crowded: copy another dungeon's view settings."
                );
            }
        }

        List<Vector2> PlacesAt(LevelProgress level)
        {
            Game.OpenMap(level);
            return [.. Nodes.Select(node => node.RectNode.AnchoredPosition)];
        }
    }

    /// <summary>The scenery painted ahead for a map is painted at the size it shows only if its rooms are as tall.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rooms_of_every_map_are_as_tall_as_they_are_reckoned_before_it_is_built(bool isBranched)
    {
        Game.With(new BranchedLevelsRemoteConfig { IsEnabled = isBranched }).OpenMap(Brook(1));
        foreach (var (biomeId, biome) in Service.Level.Funnel.Biomes.Index())
        {
            foreach (var (dungeonId, dungeon) in biome.Dungeons.Index())
            {
                Game.OpenMap(new LevelProgress(biomeId + 1, dungeonId + 1, 1));
                var map = Game.WaitFor<TrailMapView>();
                // RoomsHeight takes no argument and so reckons from the current level, which is
                // why the map is opened first. The heights are compared exactly, with no
                // tolerance.
                Assert.True(
                    map.Node.GetInChildren<ScrollView>()!.Content.Size.Y == ClassicDungeonWindowNew.RoomsHeight(),
                    $"The rooms of {dungeon.Name} are not as tall as reckoned."
                );
            }
        }
    }

    /// <summary>What a fight's results paint ahead is what the rooms that the map opens next would paint.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rooms_reckoned_to_come_after_each_room_are_those_that_the_map_then_opens(bool isBranched)
    {
        // Past the angel, as the map is after a fight.
        Game.With(new BranchedLevelsRemoteConfig { IsEnabled = isBranched }).OpenMap(Brook(2));
        List<int> taken = [1];
        Walk([.. taken]);
        // Follows the first open room of each row and stops at the boss, or when nothing is open.
        while (
            Game.OpenNodes() is [var room, ..]
            && room.RoomData is not CombatRoomData { CurrentEnemyType: EnemyType.Boss }
        )
        {
            // The branch is set before reckoning, as it would be with the player inside that room,
            // and Walk then passes the room for real. The two results are compared as sets, so
            // order and repeats do not count.
            Service.Level.CurrentBranchNo = room.BranchNo;
            var reckoned = ClassicDungeonWindowNew.NextRooms().ToHashSet<DungeonRoomData?>();
            taken.Add(room.BranchNo);
            Walk([.. taken]);
            Assert.True(
                reckoned.SetEquals(Game.OpenNodes().Select(node => node.RoomData)),
                $"The rooms after row {taken.Count - 1} are not those reckoned."
            );
        }

        // Guards against a loop that ends early and proves nothing: the list starts with one
        // branch, so more than 3 means at least three rows were compared.
        Assert.True(taken.Count > 3);
    }

    [Fact]
    public void The_exit_is_hidden_in_the_opening_dungeon_and_asks_before_leaving()
    {
        Game.OpenMap(new LevelProgress(1, 1, 4));
        Assert.False(Game.CanPress("Exit"));

        Game.OpenMap(new LevelProgress(1, 2, 2)).Press("Exit");
        Game.WaitFor<AreYouSureExitPopupWindow>();
    }

    [Fact]
    public void The_door_of_the_next_dungeon_closes_by_itself()
    {
        Game.OpenMap(Brook(1));
        var door = Service.UI.CreateWindow<NextDungeonWindow>(WindowGroup.Default);
        Game.Step();
        // Brook is dungeon 4, but the first two are training, so the door shows 4 - 2 = 2.
        Assert.Contains("Dungeon: #2", Game.VisibleTexts(door));
        Game.WaitUntilGone<NextDungeonWindow>();
    }

    [Theory]
    [InlineData(2, "Training 2/2", "Training: #2")]
    [InlineData(3, "Dungeon 1/4", "Dungeon: #1")]
    [InlineData(4, "Dungeon 2/4", "Dungeon: #2")]
    public void The_training_is_counted_apart_from_the_dungeons_that_the_realm_and_its_locks_count(
        int dungeonNo,
        string title,
        string door
    )
    {
        Game.OpenMap(new LevelProgress(1, dungeonNo, 1));
        // The texts are joined so that the title matches even if its word and its count stand in
        // separate labels.
        Assert.Contains(title, string.Join(" ", Game.VisibleTexts(Game.WaitFor<ClassicDungeonWindowFacade>())));

        var window = Service.UI.CreateWindow<NextDungeonWindow>(WindowGroup.Default);
        Game.Step();
        Assert.Contains(door, Game.VisibleTexts(window));
    }

    /// <summary>The map glides on to the next row as a room's window closes; a tap aimed while it moves would land anywhere.</summary>
    [Fact]
    public void After_a_rooms_window_the_rooms_take_no_tap_until_the_map_has_come_to_rest()
    {
        Game.OpenMap(Brook(1));
        var angel = Game.EnterNode(Game.OpenNodes().Single());
        Game.WaitFor<AngelNodeWindow>().Close();
        // Stops as soon as the next room is open, which may be while the map is still moving;
        // waiting for the map to settle here would miss the moment under test.
        Game.RunUntil(() => Game.IsOnMap && Game.OpenNodes() is [var next] && next != angel);

        var shop = Game.OpenNodes().Single();
        Game.Press(shop);
        Game.Run(0.1f);
        Assert.Null(Game.Find<ShopWindow>());

        // The same node must work once the map is at rest, which shows that the earlier press was
        // ignored for its timing alone.
        Game.WaitForMap().EnterNode(shop);
        Game.WaitFor<ShopWindow>();
    }

    [Fact]
    public void The_older_map_leads_through_a_shop_into_the_fight_on_its_card()
    {
        // Puts the older window's name in place of the newer one in the windows config, before the
        // map is opened.
        Game.ContentFolder = ContentWith(
            "Configs/WindowsConfig.yaml",
            nameof(ClassicDungeonWindowNew),
            nameof(ClassicDungeonWindow)
        );
        Game.OpenMap(Brook(1)).Press("Map.Card.Enter");
        Game.WaitFor<ShopWindow>().Close();
        Game.WaitForMap();
        Assert.True(Game.CanPress("Map.Card.Fight"));

        // The branching map has a mystery and the devil on this row.
        Game.OpenMap(Brook(3)).Press("Map.Card.Fight");
        Game.WaitForHand();
        Assert.Equal("Toad", Game.Enemies[0].EnemyConfig?.Name);
    }

    private void ForceMystery(DungeonRoomData room)
    {
        // Just the type of the given room counts, not its contents. The game is started first and
        // its options are cut afterwards; the level used here gives way to the one the test opens
        // next.
        Game.StartAt(Brook(1));
        ConfigsData.RoomDataOptionsConfig.RoomDataOptions.RemoveAll(option =>
            option.RoomData.GetType() != room.GetType()
        );
    }

    /// <summary>Puts the player past these branches of the current dungeon.</summary>
    private void Walk(params int[] branches)
    {
        var level = Service.Level;
        // One branch per row passed, so the level is one more than their number: Walk(1, 2) gives
        // level 3 with branches 1 and 2 completed. The old list is cleared first, so each call
        // states the whole path and does not extend the last one.
        level.CurrentLevel = level.CurrentLevel with { LevelNo = branches.Length + 1 };
        level.CompletedLevelBranchNumbersInCurrentDungeon.Clear();
        level.CompletedLevelBranchNumbersInCurrentDungeon.AddRange(branches);
        // The open map does not learn of the edits above by itself here, so it is set up again and
        // given time to settle.
        Game.WaitFor<DungeonMapView>().Setup();
        Game.WaitForMap();
    }

    /// <summary>A fight that names nobody, in a realm and a game that list nobody of its rank, has no enemy to tell of.</summary>
    [Fact]
    public void Holding_a_fight_with_no_enemy_to_name_shows_nothing()
    {
        Game.OpenMap(Brook(2));
        Walk(1);
        var room = (CombatRoomData)Game.OpenNodes().OfType<CombatRoomViewNew>().First().RoomData!;
        // Shows that the tooltip does appear while there is an enemy to name, so its absence later
        // is not a missed press.
        Hold(Fight());

        (room.OverrideEnemyConfigs, room.MultipleOverrideEnemyConfigs) = ([], []);
        var rank = room.CurrentEnemyType;
        // With the room's own overrides emptied, the realm's list and then the game's are emptied
        // for this rank too, leaving no source for a name.
        foreach (
            var realm in (List<EnemyTypeDataPair>[])
                [Service.Level.ActiveBiome.EnemiesTypeDataPairs, ConfigsData.EnemiesConfig.EnemiesTypeDataPairs]
        )
            realm.Where(pair => pair.EnemyType == rank).ToList().ForEach(pair => pair.EnemyConfigs.Clear());
        Game.ReopenMap();
        var point = Fight().Node.ScreenPosition;
        // Pressed by hand because Hold would wait for a tooltip that must not come.
        InputFeed.Current.Press(point);
        Game.Run(1f);
        Assert.Null(Game.Find<DungeonStepToolTipWindow>());
        // The pointer is moved 600 units off before release, so that letting go does not tap the
        // fight and enter it.
        InputFeed.Current.Move(point + new Vector2(0f, 600f));
        InputFeed.Current.Release(point + new Vector2(0f, 600f));
        Game.Step();
        Game.ExpectError("lists no enemy");

        CombatRoomViewNew Fight() => Game.OpenNodes().OfType<CombatRoomViewNew>().Single(node => node.RoomData == room);
    }

    // A locked node is no control, so the harness would not find it.
    private void Hold(DungeonRoomViewNew node)
    {
        InputFeed.Current.Press(node.Node.ScreenPosition);
        Game.WaitFor<DungeonStepToolTipWindow>();
        // Let go on the same spot, then waited out, so the caller goes on with the pointer up and
        // no tooltip over the map.
        InputFeed.Current.Release(node.Node.ScreenPosition);
        Game.WaitUntilGone<DungeonStepToolTipWindow>();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_title_stands_on_the_ribbons_face_in_every_language_and_clear_of_the_corners(string language)
    {
        Game.OpenMap(new LevelProgress(1, 3, 1));
        Texts.Language = language;
        var map = Game.WaitFor<DungeonMapView>();
        // The language changes after the map is open, so the map is set up again to write its
        // title anew.
        map.Setup();
        Game.Run(0.5f);
        var ribbon = map.Node.GetInChildren<Ribbon>()!;

        // The folded ends take a hundred units on each side; the corners' buttons stand within the outer 140.
        var outline = ribbon.RectNode.ScreenRect;
        var (faceLeft, faceRight) = (outline.Min.X + 100f, outline.Max.X - 100f);
        // The left edge alone is measured against the corner: it must start at 140 or further in,
        // and not past the middle of the screen.
        Assert.InRange(outline.Min.X, 140f, Screen.Width / 2f);
        var title = Game.FindAll<Label>().Where(label => label.Node.IsUnder(ribbon.Node) && label.CharacterCount > 0);
        var letters = title
            .SelectMany(label =>
                Enumerable
                    .Range(0, label.CharacterCount)
                    .Select(i => label.RectNode.LocalAreaOnScreen(label.CharacterRect(i)))
            )
            .ToList();
        // Needed because the checks over all letters would pass on an empty list.
        Assert.NotEmpty(letters);
        Assert.All(letters, letter => Assert.InRange(letter.Min.X, faceLeft, faceRight));
        Assert.All(letters, letter => Assert.InRange(letter.Max.X, faceLeft, faceRight));
        // A long title must not fit by shrinking below the smallest text size allowed.
        Assert.All(title, label => Assert.True(label.FontSize >= Theme.SmallestText));
    }
}
