/*
 * Plays the game from a newcomer's start through its scripted lessons, shops and early fights, and
 * checks what the board, the screen and the resumed game show on the way. Most tests begin with
 * StartAsNewPlayer; those that need one particular fight jump to it with EnterFight. From there
 * FollowLessons and FinishLesson carry the guided parts and a Bot plays the free stretches between
 * them, each up to a condition, so the calls must stand in the order in which a player meets the
 * lessons. The layout tests let game time pass before they measure, then compare screen
 * rectangles, some gathered by LessonsCast and LettersOf.
 */
namespace Pipblade.Game.Tests.Gameplay.Dungeons.Scripted;

[RunsLong(14)]
public sealed class TutorialDungeonTests : GameTest
{
    private const string HoldLesson = SecondDungeonTutorial.OnEntryBattleTutorialData;

    /// <summary>
    /// Realm 1, dungeon 1, level 3. The test that kills the game at every step loops while the
    /// current level is at or before this one, so the shop's own steps are killed too.
    /// </summary>
    private static readonly LevelProgress FirstShop = new(1, 1, 3);

    /// <summary>How far a name keeps from a speaker's figure, so that it does not seem to lie at the speaker's feet.</summary>
    private const float Clearance = 60f;

    /// <summary>
    /// Read again on each use and not kept in a field, so that code after a restart talks to
    /// whichever service is current then.
    /// </summary>
    private static TutorialService Tutorials => Service.Tutorial;

    /// <summary>
    /// The health setting decides which lesson teaches the enemy's first attack, so each row names
    /// the lesson to wait for. The player must lose health in both.
    /// </summary>
    [Theory]
    [InlineData(true, "FirstEnemyAttackHealthSystemTutorial")]
    [InlineData(false, "FirstEnemyAttackTutorial")]
    public void The_guided_fights_go_as_Sir_Pip_says(bool hasHealth, string enemyLesson)
    {
        Game.With(new HealthSystemRemoteConfig { HealthSystemEnabled = hasHealth }).StartAsNewPlayer();

        Game.FinishLesson("SwordExplanationTutorial");
        // Faces holds one digit for each die. The first fight's throw is scripted: 62631 has two
        // sixes, hence a pair.
        Assert.Equal(("62631", CombinationType.Pair), (Game.Faces, Game.Board.CurrentCombinationType));
        Game.FollowLessons(() => Service.GameFlow.State == GameState.Won);

        NewBot().PlayUntil(() => Tutorials.IsTutorialRunning);
        Game.FinishLesson("CombinationsViewTutorial");
        // The second fight's throw is scripted as well: the three fives of 55532 make three of a
        // kind.
        Assert.Equal(("55532", CombinationType.ThreeOfAKind), (Game.Faces, Game.Board.CurrentCombinationType));

        Game.FinishLesson(enemyLesson);
        Assert.True(Service.Player.CurrentHealth < Service.Player.MaxHealth);
        // The enemy's attack comes between the hands, so the full board of five has to be back and
        // ready before faces can be picked from it.
        Game.RunUntil(() => Game.Board.DiceOnBoard.Count == 5 && Game.IsHandReady);
        // Two threes and two sixes, which must be in the hand that follows the attack and must
        // suffice to win the fight.
        Game.PlayHand("3366");
        Assert.Equal(GameState.Won, Service.GameFlow.State);
    }

    [Fact]
    public void The_unlocked_combinations_show_whole_lit_and_clear_of_the_lessons_speaker_and_hand()
    {
        Game.StartAsNewPlayer();
        // Faults are gathered and not asserted on the spot, so one run reports them all. The same
        // fault recurs at check after check, hence the Distinct at the end.
        var faults = new List<string>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        // Called from within the conditions below, so it looks at the screen each time one of them
        // is evaluated and not just once at the end.
        void Check()
        {
            // Without a name on show, or with one that has no characters yet, there is nothing to
            // measure.
            if (Game.Find<CombinationsView>()?.UnlockedName is not { } name || LettersOf(name) is not { } letters)
                return;

            names.Add(name.PlainText);
            // A rectangle whose lowest and highest corners both lie on the screen lies on it
            // whole.
            if (name.Overflows || !Screen.Rect.Contains(letters.Min) || !Screen.Rect.Contains(letters.Max))
                faults.Add($"\"{name.PlainText}\" at {letters} does not show whole");
            foreach (var (what, area) in LessonsCast())
            {
                // Each area grows by the clearance before the test. The bubble comes from
                // LessonsCast already shrunk by as much, so it alone may come right up to the
                // letters.
                if (letters.Overlaps(area.Inflate(Clearance)))
                    faults.Add($"{what} at {area} stands over \"{name.PlainText}\" at {letters}");
            }

            // The lesson dims the battle round what it points at, but not the news of what the throw unlocked.
            foreach (var cover in Game.FindAll<Dimmer>().Where(cover => cover.Node.IsActiveInHierarchy))
            {
                // Each active dimmer needs an active lit area over the middle of the name. Only
                // the centre is tested, not the whole name.
                if (!cover.Lit.Exists(lit => lit.IsActiveInHierarchy && lit.ScreenRect.Contains(letters.Center)))
                    faults.Add($"\"{name.PlainText}\" lies under the lesson's dimming");
            }
        }

        // The first fight unlocks the pair, the second three of a kind, each while a lesson speaks or points.
        Game.FollowLessons(() =>
        {
            Check();
            return Service.GameFlow.State == GameState.Won;
        });
        NewBot()
            .PlayUntil(() =>
            {
                Check();
                return Tutorials.IsTutorialRunning;
            });
        // Goes on until both names have been seen and the last has left the screen, so that the
        // second is checked for as long as it shows.
        Game.FollowLessons(() =>
        {
            Check();
            return names.Count == 2 && Game.Find<CombinationsView>()?.UnlockedName is null;
        });

        // The set keeps each name once, however often it was checked. Ordinal order puts P before
        // T, which fixes the order expected here.
        Assert.Equal(["Pair Unlocked!", "Three of a Kind Unlocked!"], names.Order(StringComparer.Ordinal));
        Assert.Empty(faults.Distinct());
    }

    [Theory]
    [InlineData("FirstShopTutorial")]
    [InlineData("SecondShopTutorial")]
    public void The_shops_lesson_hides_little_of_the_shopkeeper_and_nothing_that_it_speaks_of_or_that_is_pressed(
        string lesson
    )
    {
        Game.StartAsNewPlayer();
        NewBot().PlayUntil(() => Tutorials.CurrentTutorialDataConfig?.Name == lesson);
        // The lesson has only just become current, so time passes before anything is measured.
        Game.Run(3f);
        // Single also asserts that exactly one speaker's view is running.
        var narrative = Game.FindAll<NarrativeView>().Single(view => view.IsRunning);
        var bubble = narrative.TextView.RectNode.ScreenRect;
        // LessonsCast gives the bubble shrunk by the clearance, so its full rectangle is put in
        // front to be tested as well.
        var cast = LessonsCast().Select(part => part.Area).Prepend(bubble).ToList();
        var shop = Game.Find<ShopWindow>() ?? throw new InvalidOperationException("No shop");

        var shopkeeper = shop.Node.GetAllInChildren<Shopkeeper>().Single().RectNode.ScreenRect;
        var hidden = bubble.Intersect(shopkeeper);
        // The share of the shopkeeper's rectangle that the bubble covers, at most three tenths. An
        // overlap of 300 by 200 on a figure of 500 by 800 is 60000 of 400000, or 0.15, and passes.
        Assert.InRange(hidden.Width * hidden.Height / (shopkeeper.Width * shopkeeper.Height), 0f, 0.3f);
        // The balance that the first line names, the cards, the buttons and the bag.
        var kept = Game.FindAll<ResourcesWindow>()
            .SelectMany(bar => bar.Node.GetAllInChildren<KeptInSight>())
            .Where(part => part.Node.Name == "Essence")
            .Concat(shop.Node.GetAllInChildren<KeptInSight>().Where(part => part.Rank == InSight.Bar))
            .Select(part => (part.Node.Name, ((RectNode)part.Node).ScreenRect))
            .Where(part => part.Name != "Bar" && part.Name != "Shopkeeper")
            .Concat(
                shop.Node.GetAllInChildren<Button>()
                    .Where(button => button.Node.IsActiveInHierarchy)
                    .Select(button => (button.Node.Name, button.RectNode.ScreenRect))
            );
        // No more than a sliver of the edge of any.
        foreach (var (name, area) in kept)
        {
            foreach (var cover in cast)
            {
                var over = cover.Intersect(area);
                // Both sides must be positive before the areas are compared, as two negative sides
                // would also give a positive product. A button of 100 by 50 has an area of 5000,
                // so up to 500 of it may be covered.
                Assert.False(
                    over is { Width: > 0f, Height: > 0f } && over.Width * over.Height > 0.1f * area.Width * area.Height,
                    $"The cast stands over {name}"
                );
            }
        }
    }

    /// <summary>
    /// The smallest screen rectangle round the label's characters, which can be tighter than the
    /// label's own rectangle. Null when the label has no characters.
    /// </summary>
    private static Rect? LettersOf(Label label)
    {
        Rect? union = null;
        for (var i = 0; i < label.CharacterCount; i++)
        {
            var cell = label.RectNode.LocalAreaOnScreen(label.CharacterRect(i));
            // The first cell starts the union and each later one stretches it: cells from 10 to 20
            // and from 20 to 35 give 10 to 35.
            union = union is { } so
                ? Rect.FromCorners(Vector2.Min(so.Min, cell.Min), Vector2.Max(so.Max, cell.Max))
                : cell;
        }

        return union;
    }

    /// <summary>The lesson's speakers, as their figures are seen, its bubble once open, and its pointing hand.</summary>
    private List<(string What, Rect Area)> LessonsCast()
    {
        var cast = new List<(string, Rect)>();
        foreach (var narrative in Game.FindAll<NarrativeView>().Where(view => view.IsRunning))
        {
            // The bubble counts once its scale has all but reached full size. It is shrunk by the
            // clearance to cancel the growth that the check on the unlocked names gives each area,
            // since that distance is meant for the figures.
            if (narrative.TextView.Node.LocalScale.X > 0.99f)
                cast.Add(("The bubble", narrative.TextView.RectNode.ScreenRect.Inflate(-Clearance)));
            foreach (var side in (NarrativeCharacterView[])[narrative.CharacterLeft, narrative.CharacterRight])
            {
                // A speaker is hidden only when a canvas group above it has an alpha below 0.05.
                // One with no such group counts as shown.
                var isShown = side.PrefabParent.GetInParents<CanvasGroup>() is not { Alpha: < 0.05f };
                foreach (var image in side.PrefabParent.GetAllInChildren<Image>())
                {
                    // Of a speaker's images only the figure itself is taken, so other images in
                    // the prefab do not widen the area.
                    if (isShown && image.Node.Name == Portraits.FigureName)
                        cast.Add(("The speaker", image.RectNode.ScreenRect));
                }
            }
        }

        foreach (var lesson in Game.FindAll<TutorialWindow>())
        {
            // A lesson window that points at nothing adds no hand.
            if (lesson.Pointing is { } pointing)
                cast.Add(("The hand", pointing.Hand.ScreenRect));
        }

        return cast;
    }

    [Fact]
    public void A_swollen_number_plate_keeps_as_much_room_round_the_cross_as_at_rest()
    {
        Game.StartAsNewPlayer();
        var explained = new List<ButtonName>();
        // Subscribed before the lessons are followed, so that no step of theirs is missed. The
        // list only grows, so a step stays known after it has passed.
        Tutorials.OnTutorialStepStarted += step => explained.Add(step.ButtonName);
        // The plates swell half a second after the lesson's step names them.
        Game.FollowLessons(() => explained.Contains(ButtonName.SwordDamageViewButton));

        // The gaps from each plate's near edge to the middle of the ×, left and right.
        var cross = Game.FindAll<SwordView>()
            .SelectMany(sword => sword.Node.GetAllInChildren<Label>())
            .First(label => label.PlainText == "×");
        var crossArea = cross.RectNode;
        RectNode Plate(string name) => (RectNode)crossArea.Parent!.Children.First(node => node.Name == name);
        (float Left, float Right) Gaps() =>
            (
                crossArea.ScreenRect.Center.X - Plate("Points").ScreenRect.Max.X,
                Plate("Multiplier").ScreenRect.Min.X - crossArea.ScreenRect.Center.X
            );
        // Measured as soon as the damage plate's step starts, while neither plate has begun to
        // swell. Any later and the swollen plate would be compared with itself.
        var resting = Gaps();

        foreach (var plate in new[] { ButtonName.SwordDamageViewButton, ButtonName.SwordMultiViewButton })
        {
            // For the damage plate this condition already holds. For the multiplier the lesson is
            // followed on to its step.
            Game.FollowLessons(() => explained.Contains(plate));
            // Longer than the half second before the swelling starts, so the gaps are read with
            // the plate swollen.
            Game.Run(1.2f);
            var (left, right) = Gaps();
            // A gap may grow but not shrink by more than half a unit: one of 40 at rest may fall
            // to 39.5 and no further.
            Assert.True(
                left >= resting.Left - 0.5f && right >= resting.Right - 0.5f,
                $"{plate}: {(left, right)} against {resting}"
            );
        }
    }

    [Fact]
    public void The_dice_that_a_lesson_has_had_picked_stay_lit_under_its_shade_as_the_die_it_points_at_is_each_just_round_what_is_drawn_of_it()
    {
        Game.StartAsNewPlayer();
        // There may be no board yet, and the pattern is then simply false, so the lessons go on.
        Game.FollowLessons(() => BoardManager.Current is { SelectedDice.Count: 1 });
        Game.Run(1f);

        var hole = Assert.IsType<TutorialWindow>(Game.Find<TutorialWindow>()).Pointing?.Target.ScreenRect;
        Assert.NotNull(hole);
        // The hole must fit a die not yet picked, which shows that the lesson points at the next
        // one and not at the one just selected.
        Assert.Contains(Game.Board.DiceOnBoard, die => !die.IsSelected && IsJustRound(hole.Value, die.ScreenArea));
        // Lit round, as a die is, and not as a button's rounded rectangle.
        Assert.True(Assert.Single(Game.FindAll<Dimmer>(), dimmer => dimmer.Node.IsActiveInHierarchy).Roundness > 0.5f);

        Game.FollowLessons(() => BoardManager.Current is { SelectedDice.Count: 2 });
        Game.Run(1f);

        var shade = Assert.Single(Game.FindAll<Dimmer>(), dimmer => dimmer.Node.IsActiveInHierarchy);
        // One light for each die picked so far. The check below pairs every selected die with a
        // light that fits it, so two lights on one die would not pass.
        Assert.Equal(2, shade.Lit.Count);
        Assert.True(shade.LitRoundness > 0.5f);
        Assert.All(
            Game.Board.SelectedDice,
            die => Assert.Contains(shade.Lit, area => IsJustRound(area.ScreenRect, die.ScreenArea))
        );

        // A larger light reaches past a die by the tray's edge onto its rim.
        static bool IsJustRound(Rect lit, Rect drawn) =>
            lit.Contains(drawn.Min)
            && lit.Contains(drawn.Max)
            && lit.Width < drawn.Width * 1.1f
            && lit.Height < drawn.Height * 1.1f;
    }

    /// <summary>
    /// SoftWithin and BoundsHole are checked in two lessons: one that points at a single die, and
    /// the discard lesson, which lights the whole tray.
    /// </summary>
    [Fact]
    public void The_light_on_a_die_stops_at_the_felt_and_the_light_on_the_whole_tray_fades_over_its_rim()
    {
        Game.StartAsNewPlayer();
        Game.FollowLessons(() => BoardManager.Current is { SelectedDice.Count: 1 });
        Game.Run(1f);
        Assert.Equal((true, true), (Shade().SoftWithin is not null, Shade().BoundsHole));

        var bot = new Bot(Game, new SensibleStrategy(new Random(Game.Seed)), new Tally());
        bot.PlayUntil(() => Service.Tutorial.CurrentTutorialDataConfig?.Name == "DiscardTutorial");
        Game.Run(1f);
        // The dice kept lit stay bounded by the felt; the light on the whole tray is not.
        Assert.Equal((true, false), (Shade().SoftWithin is not null, Shade().BoundsHole));

        // Looks the dimmer up at each call, so the checks after the bot has played read the one
        // active then. It also asserts that there is just one.
        Dimmer Shade() => Assert.Single(Game.FindAll<Dimmer>(), dimmer => dimmer.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void In_each_guided_shop_the_hand_points_at_the_price_that_buys_the_card_and_leaves_its_name_and_picture_clear()
    {
        Game.StartAsNewPlayer();
        var bot = NewBot();
        foreach (var lesson in (string[])["FirstShopPurchaseTutorial", "SecondShopPurchaseTutorial"])
        {
            // The lesson becomes current before its hand need be there, so both are waited for.
            bot.PlayUntil(() => Tutorials.CurrentTutorialDataConfig?.Name == lesson && Pointing() is not null);
            Game.Run(1f);

            var (hand, _, card) = Pointing()!.Value;
            // The price is found through the button that the card's TutorialButton refers to, not
            // by its name.
            var price = Assert.IsAssignableFrom<RectNode>(card.Get<TutorialButton>()!.Button!.Node);
            var tip = hand.ScreenPosition;
            Assert.True(
                price.ScreenRect.Contains(tip),
                $"{lesson}: the fingertip at {tip}, the price at {price.ScreenRect}"
            );
            // The card's kind, name and text, and its die or charm.
            var words = card.GetAllInChildren<Label>()
                .Where(label => !label.Node.IsUnder(price) && label.PlainText.Trim().Length > 0)
                .Select(label => label.RectNode.ScreenRect);
            var face = card.GetAllInChildren<ItemCard>().Single();
            // The hand's images are tested one by one, so a gap between them does not count as
            // covering anything.
            var art = hand.GetAllInChildren<Image>().Select(image => image.RectNode.ScreenRect).ToList();
            // An overlap counts only when it is more than one unit both ways, which lets edges
            // touch.
            foreach (var kept in words.Append(face.PictureArea))
                Assert.DoesNotContain(art, drawn => drawn.Intersect(kept) is { Width: > 1f, Height: > 1f });
        }

        static (RectNode Hand, RectNode Target, Node Subject)? Pointing() =>
            Service.UI.TryGetWindow<TutorialWindow>()?.Pointing;
    }

    [Fact]
    public void A_lesson_fight_closed_after_a_hit_resumes_with_the_health_from_before_it()
    {
        Game.With(new HealthSystemRemoteConfig { HealthSystemEnabled = true }).StartAsNewPlayer();
        Game.FinishLesson("SwordExplanationTutorial");
        Game.FollowLessons(() => Service.GameFlow.State == GameState.Won);
        NewBot().PlayUntil(() => Tutorials.IsTutorialRunning);
        // Taken once the second fight's lesson has begun but before the enemy strikes, as this is
        // the value that the restart must bring back.
        var before = Service.Player.CurrentHealth;
        Game.FinishLesson("CombinationsViewTutorial");
        Game.FinishLesson("FirstEnemyAttackHealthSystemTutorial");
        Game.RunUntil(() => Game.Board.DiceOnBoard.Count == 5 && Game.IsHandReady);
        // Proves that the hit landed. Without it the last comparison would hold even if no health
        // had ever been lost.
        Assert.True(Service.Player.CurrentHealth < before);

        Game.Restart().Run(3f);

        // The fight starts over, so the hit it dealt must not stay counted.
        Assert.False(BoardManager.Current is { WasRestoredFromSave: true });
        Assert.Equal(before, Service.Player.CurrentHealth);
    }

    [Fact]
    public void A_game_killed_at_every_step_in_turn_still_gets_past_the_first_shop()
    {
        // Outlives the restarts. A step met for the first time is added and kills the game; met
        // again it is already known, so the next run gets past it and dies at a later one. That is
        // how the loop moves forward.
        var killedAt = new HashSet<TutorialStepKey>();
        Game.StartAsNewPlayer();
        while (Service.Level.CurrentLevel <= FirstShop)
        {
            var mustKill = false;
            // Attached anew on each pass, after the restart of the pass before, and sets that
            // pass's own flag.
            Tutorials.OnTutorialStepStarted += step =>
                mustKill |=
                    Tutorials.CurrentTutorialDataConfig is { } lesson
                    && killedAt.Add(
                        new(Service.Level.CurrentLevel, lesson.Name, lesson.TutorialSteps.ToList().IndexOf(step))
                    );

            NewBot().PlayUntil(() => mustKill || Service.Level.CurrentLevel > FirstShop);
            Game.Restart();
        }

        // Guards against an empty success: the loop would also end if the handler never fired and
        // the bot walked straight past the shop.
        Assert.True(killedAt.Count > 20);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wild_tapping_between_the_steps_cannot_derail_the_scripts(int seed)
    {
        var luck = new Random(seed);
        Game.StartAsNewPlayer();
        Mash(until: "AttackTutorial");
        NewBot().PlayUntil(() => BoardManager.Current is not null && Service.Level.CurrentLevel.LevelNo == 2);
        Mash(until: "FirstEnemyAttackHealthSystemTutorial");

        // The stray taps must not have altered how many plays and discards the script leaves at
        // this point.
        Assert.Equal((1, 1), (Game.Board.CurrentPlaysAmount, Game.Board.CurrentDiscardsAmount));

        // Taps up to three times at each check of the condition and stops once the lesson is
        // complete, so no stray tap falls on what follows. Half the taps on average go to a height
        // of exactly 120 and the rest anywhere below 1280.
        void Mash(string until) =>
            Game.FollowLessons(() =>
            {
                // The lower two thirds: the tray and the buttons.
                for (var i = 0; i < 3 && !Tutorials.IsTutorialCompleted(until); i++)
                    Game.Tap(new Vector2(luck.Next(1080), luck.Next(2) == 0 ? 120 : luck.Next(1280)));
                return Tutorials.IsTutorialCompleted(until);
            });
    }

    [Theory]
    [InlineData("")]
    [InlineData("SwordExplanationTutorial")]
    public void A_script_ends_with_its_dungeon(string runningLesson)
    {
        Game.StartAsNewPlayer().RunUntil(() => BoardManager.Current is not null);
        // A named lesson is followed to its last step, so the dungeon goes while the lesson still
        // runs and the next one is close.
        if (runningLesson != "")
            Game.FollowLessons(() =>
                Tutorials.CurrentTutorialDataConfig is { } lesson
                && lesson.Name == runningLesson
                && Tutorials.CurrentTutorialStepData == lesson.TutorialSteps[^1]
            );
        Game.Board.CurrentDungeon.Node.Destroy();

        // The lesson on the screen goes with its dungeon, and the delay before the next leads nowhere.
        Game.Step();
        Assert.False(Tutorials.IsTutorialRunning);
        // Long enough for a lesson that was waiting on a delay to show itself, if the script had
        // outlived its dungeon.
        Game.Run(5f);

        Assert.False(Tutorials.IsTutorialRunning);
        Assert.Null(Service.UI.TryGetWindow<GameplayDiceTutorialWindow>());
    }

    [Theory]
    [InlineData(false, 1, 2, 9)]
    [InlineData(true, 3, 1, 4)]
    public void The_special_die_is_thrown_first_and_a_resumed_lesson_fight_is_not_started_again(
        bool isSlow,
        int realm,
        int dungeon,
        int level
    )
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSlow });
        // The Steel die joins the bag after the initial dice, so finding it first on the board
        // shows that it was put ahead of them.
        EnterFight(
            new(realm, dungeon, level),
            () => Service.Bag.AddToBag(DiceData.Of(ConfigsData.DiceConfigs.GetConfig("Steel")!))
        );
        Game.WaitForHand();
        Game.RunUntil(() => Tutorials.IsTutorialRunning);
        // Selection is off while the lesson runs, so the player cannot pick dice ahead of it.
        Assert.Equal(
            ("Steel", false),
            (Game.Board.DiceOnBoard[0].DiceData.DiceConfig.Name, Game.Board.InputSelectionEnabled)
        );

        // A mark set by hand and saved. Finding the same count after the restart shows that the
        // saved fight was resumed and not set up afresh.
        Game.Board.ThrowsAmount = 1;
        Service.Save.SaveGame(SaveService.DefaultSave, SaveType.General, SaveType.GameplayOnly);
        Game.Restart().Run(3f);

        // Selection must also be on again, or the resumed fight would be stuck behind a lesson
        // that is not running.
        Assert.Equal((1, true), (Game.Board.ThrowsAmount, Game.Board.InputSelectionEnabled));
    }

    [Fact]
    public void A_resumed_fight_of_the_first_dungeon_is_not_started_again()
    {
        EnterFight(new(1, 1, 4));
        Game.WaitForHand();
        // Kept to be compared after the restart, as a fight dealt anew could show other dice.
        var faces = Game.Faces;

        Game.Board.ThrowsAmount = 1;
        Service.Save.SaveGame(SaveService.DefaultSave, SaveType.General, SaveType.GameplayOnly);
        Game.Restart().Run(3f);

        Assert.Equal((1, faces), (Game.Board.ThrowsAmount, Game.Faces));
    }

    [Fact]
    public void An_empty_bag_skips_the_lesson_on_holding()
    {
        // The bag is emptied after its initial setup and before the dungeon is spawned, so the
        // first draw finds nothing.
        EnterFight(new(1, 2, 9), () => Service.Bag.AvailableDice.Clear());
        Game.Run(2f);

        // With no die to hold, the lesson gives way, and the fight is lost for want of dice.
        Assert.Equal((true, LostType.DICE), (Game.Board.InputSelectionEnabled, Service.Player.GameLostType));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hidden_taps_open_the_debugger_only_when_debugging(bool isDebug)
    {
        Game.IsDebug = isDebug;
        Game.StartAsNewPlayer().RunUntil(() => Tutorials.IsTutorialRunning);
        // Counted before the taps, as the running lesson has reachable controls of its own.
        var before = ReachableControl.FindAll().Count;

        // Four taps near the top of the screen, left and right in turn.
        foreach (var x in new[] { 100f, 900f, 100f, 900f })
            Game.Tap(new Vector2(x, 1880f));
        Game.Run(0.5f);

        // One more control is not enough to count as the debugger: with 5 before, 6 is still
        // closed and 7 is open.
        Assert.Equal(isDebug, ReachableControl.FindAll().Count > before + 1);
    }

    [Fact]
    public void A_replay_on_a_slow_machine_still_ends_exactly_on_its_last_sample()
    {
        Game.Start();
        var last = new TransformFrame(Vector3.One, Quaternion.AroundAxis(Vector3.Right, 90f));
        var first = new TransformFrame(Vector3.Zero, Quaternion.Identity);
        var node = new Node("Die");
        node.Spawn();
        TransformFrame? atEnd = null;

        // A game frame lasts 2.1 samples, so the replay's clock goes from 0 to 2.1 to 4.2 and
        // never falls on the last sample, index 3. It must still finish there and not stop short
        // or run past the end.
        node.Add<TransformReplayRunner>()
            .Run(
                new ReplayConfig
                {
                    FrameDuration = GameDriver.FrameTime / 2.1f,
                    TransformFrames = [first, first, first, last],
                },
                () => atEnd = new TransformFrame(node.Position, node.Rotation)
            );
        Game.Step(5);

        Assert.Equal(last.Position, atEnd?.Position);
        // For unit quaternions a dot product of 1 means the same rotation, here to four decimals.
        Assert.Equal(1f, Quaternion.Dot(last.Rotation, node.Rotation), 4);
        // The runner takes itself off the node when the replay is over.
        Assert.Null(node.Get<TransformReplayRunner>());
    }

    // Each update applies the sample that the one before it chose: a long frame skips samples, a paused one holds.
    [Fact]
    public void A_replay_applies_the_sample_that_the_frame_before_chose()
    {
        Game.Start();
        var node = new Node("Die");
        node.Spawn();
        var finished = 0;
        // Each sample's x is its index, so the node's position tells which sample was applied.
        var path = Enumerable.Range(0, 4).Select(x => new TransformFrame(new Vector3(x, 0f, 0f), Quaternion.Identity));
        node.Add<TransformReplayRunner>()
            .Run(new ReplayConfig { FrameDuration = 0.125f, TransformFrames = [.. path] }, () => finished++);

        var seen = new List<(float, int)>();
        // A step of 0.25 is two samples of 0.125. The first update applies sample 0 and chooses 2;
        // the paused one applies 2 and stays there; the third applies 2 again and chooses the
        // last, 3; the fourth applies 3 and finishes.
        foreach (var seconds in new[] { 0.25f, 0f, 0.25f, 0.25f })
        {
            Game.StepLasting(seconds);
            seen.Add((node.Position.X, finished));
        }

        Assert.Equal([(0f, 0), (2f, 0), (2f, 0), (3f, 1)], seen);
    }

    /// <summary>
    /// The fixed seed makes the bot's choices the same on every run. Each call starts the sequence
    /// over.
    /// </summary>
    private Bot NewBot() => new(Game, new SensibleStrategy(new Random(1)), new Tally());

    /// <summary>
    /// Jumps to a fight without playing up to it, and returns once the state is Gameplay. The hand
    /// may not be ready by then, so callers that need it wait for it themselves.
    /// </summary>
    private void EnterFight(LevelProgress level, Action? prepareBag = null)
    {
        Game.HasLessons = true;
        Game.Start();
        // Starting the game may set off a lesson of its own, which would get in the way of the
        // level set next.
        Tutorials.StopTutorial();
        Service.Level.SetCurrentLevelNoDebug(level);
        Service.GameFlow.StartGameMode<ClassicGameMode>();
        Game.RunUntil(() => Service.GameFlow is { State: GameState.Dungeon, IsBiomeInProgress: true });
        Game.Step();
        Service.Bag.SetInitialBagSetup();
        Service.Player.SetInitialHealth();
        // Runs after the initial bag and health are set, which would otherwise undo its changes,
        // and before the dungeon is spawned from them.
        prepareBag?.Invoke();
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
        Game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
    }

    /// <summary>
    /// As a record struct it compares by value, so a step is recognised after a restart even if the
    /// lesson's objects are new.
    /// </summary>
    private readonly record struct TutorialStepKey(LevelProgress Level, string Lesson, int Step);
}

/// <summary>A newcomer's whole first hour, long enough for a class of its own that runs beside the other lessons.</summary>
[RunsLong(16)]
public sealed class NewcomerLessonTests : GameTest
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_newcomer_is_taught_on_the_way_to_the_lobby(bool isBranched, bool hasAngel)
    {
        Game.With(new BranchedLevelsRemoteConfig { IsEnabled = isBranched })
            .With(new AngelNodeRemoteConfig { IsEnabled = hasAngel })
            .StartAsNewPlayer();
        var bot = new Bot(Game, new SensibleStrategy(new Random(1)), new Tally());

        // Both conditions are needed: the loot lesson may be done before the run has got beyond
        // the third dungeon.
        bot.PlayUntil(() =>
            Service.Tutorial.IsTutorialCompleted("LootDropTapTutorialConfig")
            && Service.Level.CurrentLevel.DungeonNo > 3
        );
        // The run is left on purpose, as some of the lessons listed below belong to what comes
        // after it.
        bot.LeaveRun();

        string[] lessons =
        [
            "FirstShopPurchaseTutorial",
            "MapShopTutorial",
            "SecondShopPurchaseTutorial",
            SecondDungeonTutorial.OnEntryBattleTutorialData,
            "DoubleHitTutorial",
            "ProgressionRoadTutorial",
            "CombinationsTutorial",
            "AfterTrophyRoadClosedTutorialConfig",
        ];
        // Checks that each lesson was completed, not in which order. The name is passed as the
        // message, so a failure tells which one is missing.
        Assert.All(lessons, lesson => Assert.True(Service.Tutorial.IsTutorialCompleted(lesson), lesson));
    }
}
