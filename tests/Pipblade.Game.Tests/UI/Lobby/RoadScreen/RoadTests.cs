/*
 * Drives the progression road through launches, walks, tabs and presses, and checks what is
 * granted, which state and place each piece takes and which windows remain. The test classes
 * derive from RoadTest, which reads the balances and relaunches the game with small known rewards.
 * A test sets its progress first, by StartOnRoad, StartInLobby or ReachRoad, then opens or walks
 * the road, and reads the pieces last. Grants are mostly checked against a balance taken before
 * the walk, so that reading has to come first.
 */
namespace Pipblade.Game.Tests.UI.Lobby.RoadScreen;

[RunsLong(8)]
public sealed class RoadTests : RoadTest
{
    [Fact]
    public void Gems_saved_while_their_window_is_still_open_are_not_offered_again()
    {
        Game.StartOnRoad(InSecondRealm);
        var before = Gems;
        LaunchOnTestRoad();
        Game.Press("Doubling.Offer");
        // Stops as soon as the balance grows, which is before the window closes; the save below
        // must catch just that moment.
        Game.RunUntil(() => Gems > before);
        Assert.NotNull(Game.Find<CurrencyRVRewardsDoubleWindow>());
        Service.Save.Commit();

        LaunchOnTestRoad();
        Game.WalkRoad();

        // The 7 Gems of the test road, doubled, once. Had the second launch offered them again,
        // the balance would be at least 21 above the start.
        Assert.Equal(before + 14, Gems);
    }

    [Fact]
    public void The_walk_crosses_realms_and_ends_on_the_road_tab_of_the_lobby()
    {
        Game.StartOnRoad(InSecondRealm, collected: 1);
        var shown = new List<Type>();
        // Subscribed after the start, so the list holds what the walk opens and nothing from the
        // launch.
        Service.UI.NewWindowOpened += window => shown.Add(window.GetType());
        Assert.False(Game.CanPress("Reward"));

        Game.WalkRoad();
        Game.RunUntil(() => Service.GameFlow.State == GameState.Lobby);

        var info = typeof(ProgressionRewardInfoWindow);
        // The order matters as well as the kinds. Windows opened after the lobby's own are cut off
        // by Take and not checked.
        Assert.Equal(
            [
                typeof(CharmBoxRewardsWindow),
                typeof(DiceShardsRewardsWindow),
                info,
                info,
                typeof(RuneShardsRewardsWindow),
                typeof(HomeWindow),
            ],
            shown.Take(6)
        );
        Assert.Single(Service.UI.CurrentWindows.OfType<ResourcesWindow>());
        var walked = States();
        Assert.Equal(RoadElementState.Current, Game.ShowRoadElement(5).State);

        Game.OpenTab<MenuHomeButton>();
        // The old road has to be gone before the tab opens again; otherwise the states could be
        // read from the window that walked instead of one built from the stored progress.
        Game.WaitUntilGone<ProgressionRoadWindow>();
        Game.OpenTab<MenuProgressionRoadButton>();
        Assert.Equal(walked, States());

        List<RoadElementState> States() =>
            Game.FindAll<ProgressionRoadElementUI>().ConvertAll(element => element.State);
    }

    /// <summary>
    /// A point on the trail is drawn only where it carries its number: ahead of the player, and on rewards reached but
    /// not yet collected. The collected ones, and a gate walked to at a realm's end, show none, during the walk and after.
    /// </summary>
    [Fact]
    public void Only_the_points_still_ahead_show_and_each_carries_its_number()
    {
        Game.StartOnRoad(InSecondRealm, collected: 1);
        var gates = Game.FindAll<ProgressionRoadGateElementUI>();
        // Stops in mid-walk, with the figurine at the gate that ends the first realm, where a
        // gate's point could still be left showing.
        Game.WalkRoad(until: () => gates[1].State == RoadElementState.Current);
        Game.Run(1f);
        AssertPoints();
        Assert.Empty(Shown(gates[1]));

        Game.WalkRoad();
        Game.RunUntil(() => Service.GameFlow.State == GameState.Lobby);
        AssertPoints();

        void AssertPoints()
        {
            foreach (var element in Game.FindAll<ProgressionRoadElementUI>())
            {
                var labels = Shown(element);
                // An element ahead carries a number in two parts, so "2-4" splits into 2, while a
                // gate's "3" stays 1.
                if (element.IsReached)
                    Assert.Empty(labels);
                else
                    Assert.Equal(
                        element is ProgressionRoadGateElementUI ? 1 : 2,
                        Assert.Single(labels).Split('-').Length
                    );
            }
        }

        // Labels that are switched off are left out, so a hidden point counts as none even while
        // its node still exists.
        static List<string> Shown(ProgressionRoadElementUI element) =>
            element
                .Node.Children.Single(node => node.Name == "Point")
                .GetAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy)
                .Select(label => label.Text)
                .ToList();
    }

    /// <summary>Every gate and element is an equal share of the scroll range, counted from the road's foot.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_road_opens_at_the_share_of_the_last_reward_collected_or_of_the_gate_it_led_to(bool endsARealm)
    {
        // Given its value inside the callback, where the realm's dungeon count can be read, so it
        // is of use only after StartInLobby has run it.
        var collected = 0;
        Game.StartInLobby(
            InSecondRealm,
            () =>
            {
                var firstRealm = Service.Level.Funnel.Biomes[0].LoopedDungeons.Count;
                Game.ReachRoad(collected = endsARealm ? firstRealm : firstRealm - 1);
            }
        );
        Game.OpenTab<MenuProgressionRoadButton>();
        Game.Run(0.2f);

        var road = Game.WaitFor<ProgressionRoadUI>();
        // Each realm takes one slot per dungeon and one for its gate. Two realms of six dungeons
        // make 14 slots, and a piece at sibling index 6 then rests at 6 / 14, about 0.429.
        var slots = Service.Level.Funnel.Biomes.Sum(biome => biome.LoopedDungeons.Count + 1);
        // Collected rewards are counted from 1 and elements from 0, hence the step back by one.
        var standing = road.GetCurrentElement(0, collected - 1)!;
        var expected = endsARealm ? Game.FindAll<ProgressionRoadGateElementUI>()[1] : standing;
        Assert.Equal(
            (float)expected.Node.SiblingIndex / slots,
            road.Node.GetAllInChildren<ScrollView>().Single().VerticalPosition,
            0.001f
        );
        // At a realm's end the player has gone on to the next gate, so the last reward is
        // Completed and no longer Current.
        Assert.Equal(endsARealm ? RoadElementState.Completed : RoadElementState.Current, standing.State);
    }

    /// <summary>
    /// Wherever the road rests, each gate and element stands whole between the header and the tab bar, or lies wholly
    /// behind them, and the figurine stands in view.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_every_rest_the_road_shows_only_whole_pieces_and_the_figurine_between_its_bars(bool endsARealm)
    {
        // Either the last reward of the first realm, which leads to a gate, or two short of it, in
        // the midst of the realm.
        Game.StartInLobby(
            InSecondRealm,
            () => Game.ReachRoad(Service.Level.Funnel.Biomes[0].LoopedDungeons.Count - (endsARealm ? 0 : 2))
        );
        Game.OpenTab<MenuProgressionRoadButton>();
        Game.Run(0.2f);

        var road = Game.WaitFor<ProgressionRoadUI>();
        var window = Game.WaitFor<ProgressionRoadWindow>().Node;
        // Screen Y grows upwards here: the header's lower edge is the upper limit of the view, and
        // the tab bar's upper edge the lower limit.
        var top = window.Children.OfType<RectNode>().Single(node => node.Name == "Header").ScreenRect.Min.Y;
        var bar = Game.WaitFor<HomeWindow>()
            .Node.GetAllInChildren<Image>()
            .Single(image => image.Node.Name == "Lobby/TabBar");
        var bottom = bar.RectNode.ScreenRect.Max.Y;
        // Children that the layout ignores take no slot. A child without a LayoutItem compares
        // null with true and is kept; the count below confirms that one piece per slot is left.
        var pieces = road
            .Container.Children.OfType<RectNode>()
            .Where(node => node.Get<LayoutItem>()?.IsIgnored != true)
            .ToList();
        Assert.Equal(Service.Level.Funnel.Biomes.Sum(biome => biome.LoopedDungeons.Count + 1), pieces.Count);
        var hero = Service.HeroFigurineService.EquippedHeroData.HeroIcon;
        // Found by its picture, which is the equipped hero's icon, so it must be the one child of
        // the container that shows it.
        var figurine = road.Container.Children.OfType<RectNode>().Single(node => node.Get<Image>()?.Picture == hero);
        AssertInView(figurine.ScreenRect);

        // The picture is these units scaled to the window, so this holds at every window size; the pixel rows that the
        // edges fill are chosen by the graphics card as it fills the shapes, which is out of these tests' reach. The
        // share's arithmetic in floats leaves an edge a few thousandths of a unit off, which is allowed for.
        const float Dust = 0.01f;
        foreach (var index in Enumerable.Range(0, pieces.Count))
        {
            // The scroll has to end before the rectangles are read, as pieces are rightly cut by
            // the bars while the road moves.
            Game.Await(road.ScrollToIndex(index, Ease.OutQuad, 0.05f));
            var shown = 0;
            foreach (var piece in pieces.Select(piece => piece.ScreenRect))
            {
                var isShown = piece.Min.Y >= bottom - Dust && piece.Max.Y <= top + Dust;
                // A piece may lie wholly below, wholly above or wholly between. With limits of 100
                // and 900, one from 880 to 1020 is none of these and fails.
                Assert.True(
                    piece.Max.Y <= bottom + Dust || piece.Min.Y >= top - Dust || isShown,
                    $"At rest {index} a piece from {piece.Min.Y} to {piece.Max.Y} is cut by the bars at {bottom} and {top}"
                );
                shown += isShown ? 1 : 0;
            }

            // Near the end fewer pieces are left than the view has rows: with 14 pieces, index 12
            // can show no more than 2.
            Assert.Equal(Math.Min(RoadLook.RowsInView, pieces.Count - index), shown);
        }

        void AssertInView(Rect rect)
        {
            Assert.InRange(rect.Min.Y, bottom, top);
            Assert.InRange(rect.Max.Y, bottom, top);
        }
    }

    /// <summary>
    /// The wheel and the hand stop with the last piece in the top row, rather than in the sky that the far padding
    /// leaves above it; the road's own moves still reach every piece's share, and the hand may stay there until it
    /// scrolls back.
    /// </summary>
    [Fact]
    public void By_hand_the_road_stops_at_its_last_row_and_its_own_moves_still_reach_every_share()
    {
        Game.StartInLobby(InSecondRealm, () => Game.ReachRoad(1));
        Game.OpenTab<MenuProgressionRoadButton>();
        Game.Run(0.2f);
        var road = Game.WaitFor<ProgressionRoadUI>();
        var view = road.Node.GetAllInChildren<ScrollView>().Single();
        var slots = Service.Level.Funnel.Biomes.Sum(biome => biome.LoopedDungeons.Count + 1);
        // The share at which the last piece fills the top row. With 14 slots and, say, 5 rows in
        // view it would be 9 / 14, about 0.643.
        var lastRow = (float)(slots - RoadLook.RowsInView) / slots;

        // Far more than the road is long, so that the limit stops the wheel and not the size of
        // the turn.
        Game.Scroll(road, 1000f);
        Game.Run(0.2f);
        Assert.Equal(lastRow, view.VerticalPosition, 0.001f);
        // Quick drags, each given a second to run out. A range is checked and not one value,
        // because a drag back may come to rest anywhere below the limit.
        foreach (var by in new[] { 900f, -900f, 900f })
        {
            Game.Drag(road, new Vector2(0f, by), seconds: 0.1f);
            Game.Run(1f);
            Assert.InRange(view.VerticalPosition, 0f, lastRow + 0.001f);
        }

        // Goes past the limit set for the hand: with 14 slots the last share is 13 / 14, against
        // the 9 / 14 of the example above.
        Game.Await(road.ScrollToIndex(slots - 1, Ease.OutQuad, 0.05f));
        Game.Run(0.2f);
        Assert.Equal((float)(slots - 1) / slots, view.VerticalPosition, 0.001f);
        // Scrolling back ends the stay beyond the limit, so the turn upwards must stop at the last
        // row again.
        Game.Scroll(road, -1000f);
        Game.Scroll(road, 1000f);
        Game.Run(0.2f);
        Assert.Equal(lastRow, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_rewards_bubble_stands_between_the_header_and_the_tab_bar_in_every_row()
    {
        Game.StartInLobby(InSecondRealm).OpenTab<MenuProgressionRoadButton>();
        var element = Game.ShowRoadElement(7);
        var road = Game.WaitFor<ProgressionRoadUI>();
        var premium = element.PremiumRewardView!;
        var bar = Game.WaitFor<HomeWindow>()
            .Node.GetAllInChildren<Image>()
            .Single(image => image.Node.Name == "Lobby/TabBar");
        var header = Game.WaitFor<ProgressionRoadWindow>()
            .Node.Children.OfType<RectNode>()
            .Single(node => node.Name == "Header");
        var (bottom, top) = (bar.RectNode.ScreenRect.Max.Y, header.ScreenRect.Min.Y);

        foreach (var row in Enumerable.Range(0, RoadLook.RowsInView))
        {
            // Resting the road a number of slots below the element lifts it by as many rows: at
            // sibling index 8, row 3 rests the road at 5 and the element stands three rows above
            // the lowest.
            Game.Await(road.ScrollToIndex(element.Node.SiblingIndex - row, Ease.OutQuad, 0.05f));
            Game.Press(premium);
            Game.Run(0.5f);

            var shown = Assert.Single(premium.Node.GetAllInChildren<RoadBubble>()).RectNode;
            var bubble = shown.ScreenRect;
            Assert.InRange(bubble.Min.Y, bottom, top);
            Assert.InRange(bubble.Max.Y, bottom, top);
            // Nor over the caption of a prize in the row above or below.
            foreach (var caption in road.Node.GetAllInChildren<Label>())
            {
                // The bubble's own words lie inside it by design, and hidden or empty labels cover
                // nothing that a player could read.
                if (caption.Node.IsUnder(shown) || !caption.Node.IsActiveInHierarchy || caption.Text.Length == 0)
                    continue;
                var words = caption.RectNode.ScreenRect;
                Assert.False(
                    bubble.Overlaps(words) && bubble.Intersect(words) is { Width: > 1f, Height: > 1f },
                    $"In row {row} the bubble {bubble} covers \"{caption.Text}\" at {words}"
                );
            }
            // The second press closes the bubble; left open, it would be closed instead of opened
            // by the press in the next row.
            Game.Press(premium);
            Assert.Empty(premium.Node.GetAllInChildren<RoadBubble>());
        }
    }

    /// <summary>Wider than the prize's column would let it stand centred, the bubble slides onto the screen in Spanish too.</summary>
    [Fact]
    public void A_prizes_bubble_stays_on_the_screen_with_its_tail_at_the_prize_and_its_words_on_a_few_lines()
    {
        Game.StartInLobby(InSecondRealm).OpenTab<MenuProgressionRoadButton>();
        // Changed before the press, so that the bubble is made with the longer Spanish words.
        Texts.Language = "es";
        var prize = Game.ShowRoadElement(1).PremiumRewardView!;
        Game.Press(prize);
        Game.Run(0.5f);

        var bubble = Assert.Single(prize.Node.GetAllInChildren<RoadBubble>()).RectNode;
        var (box, at) = (bubble.ScreenRect, prize.RectNode.ScreenRect);
        // One unit of slack on either side keeps rounding in the layout from failing the test.
        Assert.InRange(box.Min.X, Theme.EdgeMargin - 1f, Screen.Width - Theme.EdgeMargin + 1f);
        Assert.InRange(box.Max.X, Theme.EdgeMargin - 1f, Screen.Width - Theme.EdgeMargin + 1f);
        var tail = bubble.GetAllInChildren<Image>().Single(image => image.Node.Name == "Kit/BubbleTail").RectNode;
        // The box may slide sideways, but the tail has to stay within the prize's width, or it
        // would point at a neighbour.
        Assert.InRange(tail.ScreenRect.Center.X, at.Min.X, at.Max.X);
        var words = bubble.GetAllInChildren<Label>().Single();
        Assert.InRange(words.LineCount, 1, 3);
    }

    /// <summary>
    /// With (0, 3), indices 2 and 3 are Unlocked and later ones NotCompleted. With (1, 0) the
    /// furthest dungeon is first in its own realm, so nothing beyond index 1 lights up in the first
    /// realm, although the player is past it.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    public void Beyond_the_last_collected_reward_the_road_lights_up_to_the_place_of_the_furthest_dungeon_in_its_realm(
        int furthestRealm,
        int furthestIndex
    )
    {
        Game.StartInLobby(InSecondRealm);
        var firstRealm = Service.Level.Funnel.Biomes[0].LoopedDungeons.Count;
        Game.ReachRoad(furthestRealm * firstRealm + furthestIndex + 1);
        // Set after ReachRoad, and below what was reached, to leave a stretch of road between the
        // last collected reward and the furthest dungeon. Two collected make index 0 Completed and
        // index 1 Current.
        Progress.SetLastClaimedRewardContinuousDungeonNo(2);

        // Created after the progress is set, since the elements take their states from it.
        var road = Service.UI.CreateWindow<ProgressionRoadWindow>(WindowGroup.Default).ProgressionRoadUI;
        var states = Enumerable.Range(0, firstRealm).Select(index => road.GetCurrentElement(0, index)!.State).ToList();
        RoadElementState[] expected =
        [
            RoadElementState.Completed,
            RoadElementState.Current,
            .. Enumerable
                .Range(2, firstRealm - 2)
                .Select(index => index <= furthestIndex ? RoadElementState.Unlocked : RoadElementState.NotCompleted),
        ];
        Assert.Equal(expected, states);
    }

    [Fact]
    public void A_reward_explained_on_the_road_goes_with_the_lobby_when_the_lobby_is_built_anew()
    {
        Game.StartInLobby();
        Game.OpenTab<MenuProgressionRoadButton>();
        Game.Press(Game.ShowRoadElement(1));
        Game.WaitFor<ProgressionRewardInfoWindow>();

        Service.Sequence.StartSequence(new ReloadLobbySequence());
        // The old lobby may still be found while it closes, so the wait asks for one that is alive
        // and not closing.
        Game.RunUntil(() => Service.UI.TryGetWindow<HomeWindow>() is { IsClosing: false } home && home.IsAlive());
        Game.Run(1f);

        Assert.Null(Service.UI.TryGetWindow<ProgressionRewardInfoWindow>());
    }

    [Fact]
    public void The_roads_table_opens_its_own_window_and_its_lesson_and_stays_after_a_restart()
    {
        Game.StartOnRoadBefore(DungeonRewardType.TableUnlock, withLessons: true);
        var shown = new List<Type>();
        Service.UI.NewWindowOpened += window => shown.Add(window.GetType());

        Game.WalkRoad(until: () => Game.Find<TableUnlockRewardsWindow>() is not null);
        Game.RunUntil(() => Service.Tutorial.CurrentTutorialDataConfig?.Name == "TableUnlockTutorial");
        // Walking on from here has to carry the player through the lesson as well, which is
        // checked as completed below.
        Game.WalkRoad();

        Assert.Equal(typeof(TableUnlockRewardsWindow), shown[0]);
        Assert.True(Service.Tutorial.IsTutorialCompleted("TableUnlockTutorial"));
        Assert.Equal(6, Service.Table.EquippedTableConfig.SlotsCount);
        // The table's name is read again after a restart, so it has to come from the save and not
        // from memory.
        Game.Restart();
        Assert.Equal("RoyalTable", Service.Table.EquippedTableName);
    }

    [Fact]
    public void A_lost_run_walks_to_what_has_been_earned_and_leaves_one_currency_bar()
    {
        Game.StartInLobby(new LevelProgress(1, 5, 1)).ReplayBattle(LobbyMoves.FirstOrdinaryDungeon);
        // Puts the collected count back to the start, so the dungeons already won leave rewards
        // for the walk after the defeat.
        Progress.SetLastClaimedRewardContinuousDungeonNo(0);

        // One blow of this size ends the run, whatever the single die played below does to the
        // enemy.
        Game.Enemies[0].SetDamage(1000, punchScale: 0f);
        Game.PlayHand(Game.Faces[..1]);
        Game.Press("SkipRevive");
        Game.PassResults();

        Assert.Equal(2, Progress.LastClaimedRewardContinuousDungeonNo);
        Assert.NotNull(Game.Find<ProgressionRoadWindow>());
        Assert.Single(Service.UI.CurrentWindows.OfType<ResourcesWindow>());
    }

    [Fact]
    public void A_reward_that_the_road_cannot_show_is_granted_and_passed()
    {
        Game.StartOnRoad(InSecondRealm);
        // Takes the place of the Gems as the first reward, so the walk meets it before the others
        // and has to get past it.
        LaunchOnTestRoad(new DungeonReward { CurrencyType = CurrencyType.SilverKey, Amount = 2 });

        Game.WalkRoad();

        Game.WaitFor<HomeWindow>();
        Assert.Equal(2, Service.Wallet.GetAmountOf(CurrencyType.SilverKey));
        // The missing element is reported as a warning; it must neither stop the walk nor cost the
        // player the reward.
        Assert.Contains(Game.Warnings, warning => warning.Contains("Missing RoadElementUI Prefab"));
    }

    /// <summary>The bubble would otherwise stay over the road's header and be drawn over a window opened from it.</summary>
    [Fact]
    public void A_prizes_bubble_goes_with_a_press_elsewhere_or_a_window_over_the_road()
    {
        Game.StartInLobby(InSecondRealm).OpenTab<MenuProgressionRoadButton>();
        var prize = Game.ShowRoadElement(1).PremiumRewardView!;
        Game.Press(prize);
        Assert.NotNull(Game.Find<RoadBubble>());

        var title = Stage.Current.Root.GetAllInChildren<Label>().First(label => label.Text == Texts.Get("Road.Title"));
        Game.Tap(title.RectNode.ScreenPosition);
        Assert.Null(Game.Find<RoadBubble>());

        Game.Press(prize);
        Assert.NotNull(Game.Find<RoadBubble>());
        Service.UI.CreateWindow<AreYouSureExitPopupWindow>(WindowGroup.Popup);
        // The bubble is given one step to go after the window appears.
        Game.Step();
        Assert.Null(Game.Find<RoadBubble>());
    }

    [Fact]
    public void Each_premium_reward_is_claimed_once_and_only_with_the_pass()
    {
        Game.StartInLobby(InSecondRealm).OpenTab<MenuProgressionRoadButton>();
        var (gems, rewards) = (Gems, ConfigsData.ProgressionRoad.BiomeRewards[0].PremiumDungeonRewards);
        // Without the pass a press explains the prize and pays nothing.
        Game.Press(Premium(1));
        Assert.Equal(gems, Gems);
        Assert.NotNull(Game.Find<RoadBubble>());

        BuyPass();
        var first = Premium(1);
        Assert.Null(Game.Find<RoadBubble>());
        Game.Press(first);
        // The second press on the same view must not pay again, so the balance below grows by one
        // amount.
        Game.Press(first);
        Assert.Equal(gems + rewards[0].Amount, Gems);

        Game.Restart().OpenTab<MenuProgressionRoadButton>();
        // Read after a restart, so both the pass and the claim have to be saved. Position 1 is
        // taken, 2 to 5 are reached and open, and 6 still lies ahead.
        Assert.Equal(
            [false, true, true, true, true, false],
            Enumerable.Range(1, 6).Select(at => Premium(at).IsClaimable)
        );
        Game.Press(Premium(4));
        Game.ClaimItems();
        // Positions count from 1 and the list from 0, so position 4 pays rewards[3]. The whole sum
        // is compared, which holds because the player starts without dice shards.
        Assert.Equal(rewards[3].Amount, DiceShards);
        Assert.Equal([1, 4], Progress.ClaimedPremiumProgressionRewardsContinuousDungeonNos.Order());

        // Looks the view up at each call, because a restart builds the road anew and an older view
        // would be stale.
        ProgressionPremiumElementUI Premium(int position) => Game.ShowRoadElement(position).PremiumRewardView!;

        void BuyPass()
        {
            Progress.EnablePremiumProgression();
            ShopEvents.OnDealBought("");
            // The road takes no presses while the premium track lights up, so the test waits until
            // it is interactive again.
            Game.RunUntil(() => Game.WaitFor<ProgressionRoadUI>().IsInteractive);
        }
    }

    [Fact]
    public void The_road_can_be_left_while_the_premium_track_lights_up()
    {
        Game.StartInLobby(InSecondRealm).OpenTab<MenuProgressionRoadButton>();
        Progress.EnablePremiumProgression();
        ShopEvents.OnDealBought("");

        Game.OpenTab<MenuHomeButton>();
        // Long enough for whatever the lighting up still had to do to run on without its road.
        Game.Run(3f);
        Game.OpenTab<MenuProgressionRoadButton>();

        Assert.True(Game.ShowRoadElement(1).PremiumRewardView!.IsClaimable);
    }

    [Fact]
    public void The_captions_of_both_tracks_keep_clear_of_the_screens_edges_in_the_longer_language()
    {
        Game.StartInLobby(InSecondRealm);
        Texts.Language = "es";
        Game.OpenTab<MenuProgressionRoadButton>();
        Game.Run(0.5f);

        var screen = Game.FindAll<ProgressionRoadWindow>()[0].RectNode;
        // The width limit leaves out narrow labels, such as the numbers on the points. The check
        // below makes sure that a known caption did come through the filter.
        var captions = Game.FindAll<ProgressionRoadElementUI>()
            .SelectMany(element => element.Node.GetAllInChildren<Label>())
            .Where(label => label.Text.Length > 0 && label.RectNode.Size.X > 200f)
            .ToList();
        Assert.Contains(captions, label => label.Text == Texts.Get("DiceShards.Title"));
        foreach (var label in captions)
        {
            var rect = label.RectNode;
            // The text's true half width, as the box may be wider than its words: 180 wide in a
            // box of 240 gives 90, and 300 in the same box is held to 120.
            var half = MathF.Min(label.PreferredWidth, rect.Size.X) / 2f;
            // Brought into the window's own space, so that it can be compared with the window's
            // rectangle whatever the scales between them.
            var middle = screen.ToLocal(rect.WorldCenter).X;
            Assert.False(label.Overflows, label.Text);
            Assert.InRange(middle - half, screen.Rect.Min.X + Theme.EdgeMargin, screen.Rect.Max.X - Theme.EdgeMargin);
            Assert.InRange(middle + half, screen.Rect.Min.X + Theme.EdgeMargin, screen.Rect.Max.X - Theme.EdgeMargin);
        }
    }

    [Fact]
    public void Gates_name_their_own_realms_when_the_visuals_wrap()
    {
        Game.StartInLobby().OpenTab<MenuProgressionRoadButton>();
        var gate = Game.FindAll<ProgressionRoadGateElementUI>()[1];

        // The second gate is given the first realm's visuals, as happens when there are more
        // realms than visuals; its name must still come from its own realm.
        gate.SpawnBackground(ConfigsData.ColorsConfig.BiomeVisualsData[0], isLocked: true);

        Assert.Contains(
            gate.Node.GetAllInChildren<Label>(),
            label => label.Text == Service.Level.Funnel.Biomes[1].DisplayedNameLocalized
        );
    }

    [Fact]
    public void Every_kind_of_reward_explains_itself_and_a_change_of_tab_closes_the_explanation()
    {
        Game.StartInLobby();
        // Runs over the enum itself, so a kind added later is tested without a change here.
        foreach (var kind in Enum.GetValues<DungeonRewardType>())
        {
            var window = Service.UI.CreateWindow<ProgressionRewardInfoWindow>(WindowGroup.Default);
            window.Setup(new DungeonReward { RewardType = kind, Table = ConfigsData.TablesConfig.DefaultTable }, null);
            Game.Run(0.3f);
            Assert.DoesNotContain(window.Node.GetAllInChildren<Label>(), label => label.Overflows);
            Game.OpenTab<MenuProgressionRoadButton>();
            Assert.True(window.IsClosing);
        }
    }

    [Theory]
    [InlineData(DungeonRewardType.RuneShard, "Rune vault")] // a premium reward has no element, so never the first runes
    [InlineData(DungeonRewardType.DiceShard, "Dice vault")]
    [InlineData(DungeonRewardType.UnlockQuests, "Unlock Quests")]
    [InlineData(DungeonRewardType.CurrencyReward, "Gems reward")]
    [InlineData(DungeonRewardType.Combination, "Reward")] // no explanation of its own: the window's title stays
    public void An_explanation_is_titled_by_its_kind_of_reward(DungeonRewardType kind, string title)
    {
        Game.StartInLobby();
        var window = Service.UI.CreateWindow<ProgressionRewardInfoWindow>(WindowGroup.Default);

        window.Setup(
            new DungeonReward
            {
                RewardType = kind,
                CurrencyType = CurrencyType.Gems,
                Amount = 5,
            },
            null
        );
        Game.Run(0.3f);

        // Relies on the title being the first visible text in the window.
        Assert.Equal(title, Game.VisibleTexts(window)[0]);
    }

    [Fact]
    public void An_explanation_closes_with_the_lobby_that_a_sign_in_builds_anew()
    {
        Game.StartInLobby();
        Game.OpenTab<MenuProgressionRoadButton>();
        var window = Service.UI.CreateWindow<ProgressionRewardInfoWindow>(WindowGroup.Default);
        window.Setup(new DungeonReward { RewardType = DungeonRewardType.CharmUnlock }, null);
        Game.Run(0.3f);

        // Kept to tell the rebuilt lobby from the old one, which can still be found for a while
        // after the reload starts.
        var home = Service.UI.TryGetWindow<HomeWindow>();
        Service.Sequence.StartSequence(new ReloadLobbySequence());
        Game.RunUntil(() => Service.UI.TryGetWindow<HomeWindow>() is { } rebuilt && rebuilt != home);
        Game.Run(1f);
        Assert.True(window.IsClosing || window.IsDestroyed);
    }

    /// <summary>
    /// With nothing collected the first reward is open but the gate before it does not count as
    /// passed; collecting it turns both at once.
    /// </summary>
    [Theory]
    [InlineData(0, RoadElementState.NotCompleted, RoadElementState.Unlocked)]
    [InlineData(1, RoadElementState.Completed, RoadElementState.Current)]
    public void The_first_gate_counts_as_passed_once_the_first_reward_is_collected(
        int collected,
        RoadElementState gate,
        RoadElementState first
    )
    {
        Game.StartInLobby(new LevelProgress(1, 4, 1));
        Progress.SetLastClaimedRewardContinuousDungeonNo(collected);

        var road = Service.UI.CreateWindow<ProgressionRoadWindow>(WindowGroup.Default).ProgressionRoadUI;

        Assert.Equal(
            (gate, first),
            (Game.FindAll<ProgressionRoadGateElementUI>()[0].State, road.GetCurrentElement(0, 0)!.State)
        );
        // With nothing collected, callers that take the count less one ask for index -1, which
        // must give the first element and not fail.
        Assert.Same(road.GetCurrentElement(0, 0), road.GetCurrentElement(0, -1));
    }
}

/// <summary>What the road's tests share.</summary>
public abstract class RoadTest : GameTest
{
    /// <summary>
    /// Realms count from 1 here, while Biomes[0] and GetCurrentElement(0, ...) mean that first
    /// realm by an index from 0.
    /// </summary>
    protected static readonly LevelProgress InSecondRealm = new(2, 2, 1);

    protected static ProgressionRoadService Progress => Service.ProgressionRoad;
    /// <summary>
    /// This and the balances below are read from Service at each use, so they follow a relaunch; a
    /// test that compares must keep the earlier value in a local.
    /// </summary>
    protected static int Gems => Service.Wallet.GetAmountOf(CurrencyType.Gems);
    protected static int Coins => Service.Wallet.GetAmountOf(CurrencyType.Coins);
    protected static int DiceShards => Service.DiceService.DiceShards.Values.Sum();
    protected static int RuneShards => Service.RuneService.AllRunesData.Values.Sum(rune => rune.ScrapsAmount);

    /// <summary>
    /// A tuple of plain numbers, so a copy taken before a walk stays as it was while the balances
    /// change.
    /// </summary>
    protected static (int Gems, int Coins, int Dice, int Runes) Holdings => (Gems, Coins, DiceShards, RuneShards);

    /// <summary>Restarts with a first realm of Gems, Coins, dice shards and an announcement, and plays up to the walk or the lobby.</summary>
    protected void LaunchOnTestRoad(DungeonReward? first = null)
    {
        Game.Launch();
        // The rewards exist once the services are up, and must be swapped before the walk begins,
        // or it would pay out the configured ones.
        Game.RunUntil(() => Service.WasInitialised);
        var rewards = ConfigsData.ProgressionRoad.BiomeRewards[0].DungeonRewards;
        rewards[0] = first ?? new DungeonReward { CurrencyType = CurrencyType.Gems, Amount = 7 };
        rewards[1] = new DungeonReward { CurrencyType = CurrencyType.Coins, Amount = 30 };
        // Ends in the lobby when nothing is left to collect, so a caller can tell by IsWalkingRoad
        // whether there is still a road to walk.
        Game.RunUntil(() => Game.IsWalkingRoad || Service.GameFlow.State == GameState.Lobby);
    }
}

/// <summary>The long walks, in classes of their own so that they run beside the other road tests and each other.</summary>
[RunsLong(6)]
public sealed class RoadWalkTests : RoadTest
{
    /// <summary>Each launch lives a little longer than the last, so the kills fall all along the walk.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_reward_is_granted_once_wherever_the_game_is_killed(bool savesBeforeDying)
    {
        Game.StartOnRoad(InSecondRealm);
        var before = Holdings;
        var kills = 0;
        // Lives last 0.5, 0.61, 0.72 seconds and so on. They have to grow, since a fixed life
        // shorter than one reward's scene could repeat that scene for ever.
        for (var life = 0.5f; ; life += 0.11f, kills++)
        {
            LaunchOnTestRoad();
            // A launch that goes straight to the lobby means that everything has been collected,
            // and ends the loop.
            if (!Game.IsWalkingRoad)
                break;

            // Measured from the start of the walk, so the time spent launching does not shorten
            // the life.
            var end = Time.Elapsed + life;
            Game.WalkRoad(until: () => Time.Elapsed >= end);
            // The next launch is the kill. Without this commit it finds just what the game itself
            // had saved by then.
            if (savesBeforeDying)
                Service.Save.Commit();
        }

        // Guards the test itself: a walk finished within a few lives would have been broken off at
        // too few places to prove much.
        Assert.True(kills > 10);
        Assert.Equal(5, Progress.LastClaimedRewardContinuousDungeonNo);
        // A reward lost to a kill would leave a total short, and one granted twice would push it
        // over.
        Assert.Equal((before.Gems + 7, before.Coins + 30, before.Dice + 12, before.Runes + 10), Holdings);
    }
}

[RunsLong(20)]
public sealed class WholeRoadWalkTests : RoadTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_whole_road_can_be_walked_in_one_go(bool isSwitchedOn)
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSwitchedOn })
            .With(new FavouriteCharmsRemoteConfig { IsEnabled = isSwitchedOn })
            .StartOnRoad(InSecondRealm, prepare: () => Game.ReachRoad(Service.Level.MaxContinuousDungeonNo()));
        var free = ConfigsData
            .ProgressionRoad.BiomeRewards.SelectMany(realm => realm.DungeonRewards)
            .Select(reward => reward.Effective);
        // Worked out before the walk, because Gems changes as rewards are paid: 100 held and Gems
        // rewards of 5 and 10 make 115 expected.
        var expected =
            Gems
            + free.Where(reward =>
                    reward is { RewardType: DungeonRewardType.CurrencyReward, CurrencyType: CurrencyType.Gems }
                )
                .Sum(reward => reward.Amount);

        Game.WalkRoad();

        Assert.Equal(
            (Service.Level.MaxContinuousDungeonNo(), expected),
            (Progress.LastClaimedRewardContinuousDungeonNo, Gems)
        );
        Assert.All(Game.FindAll<ProgressionRoadElementUI>(), element => Assert.True(element.IsReached));
        // A reward without an element is granted and passed with this warning, so the count and
        // the balance alone would not reveal it.
        Assert.DoesNotContain(Game.Warnings, warning => warning.Contains("Missing RoadElementUI Prefab"));
    }
}
