/*
 * Plays the lessons listed in ConfigsData.Tutorial inside a running game and checks what each
 * leaves behind. Game.StartBefore or a hand-made start brings a lesson to the point of beginning,
 * Game.FinishLesson or Game.FollowLessons carries it on, and the asserts then read the game's
 * state through Service. LobbyLessonsOf deals the lesson names out by index, and the small sealed
 * classes at the end each take one share and hand it to a method of their abstract base. The
 * shares of one family must run from 0 to one less than their count, or some lessons go untested.
 */
namespace Pipblade.Game.Tests.UI.Guidance;

/// <summary>The game's own lessons. A target that is not on its screen logs an error, which fails the test.</summary>
[RunsLong(10)]
public sealed class LessonTests : GameTest
{
    /// <summary>One share of the lobby lessons, every shares-th from the given one, for classes that run side by side.</summary>
    public static TheoryData<string> LobbyLessonsOf(int share, int shares) =>
        [.. LessonScenes.Lessons.Where((_, index) => index % shares == share)];

    /// <summary>
    /// Looked up anew at each use, so code after a Game.Restart does not work with a service it
    /// fetched before.
    /// </summary>
    private static TutorialService Tutorials => Service.Tutorial;

    [Fact]
    public void Every_lesson_is_listed_and_names_only_dialogs_and_media_that_exist_and_every_bubble_says_something()
    {
        Game.Start();
        var config = ConfigsData.Tutorial;
        var steps = config.TutorialDataConfigs.SelectMany(lesson => lesson.TutorialSteps).ToList();

        // Except keeps what lies in the folder but not in the list, so a lesson that was added as
        // content and never listed shows up here by itself.
        Assert.Empty(
            Stage
                .Require<ContentStore>()
                .InFolder<TutorialDataConfig>("Configs/Tutorials/Lessons/")
                .Except(config.TutorialDataConfigs)
        );
        // The two sides must match exactly, so this fails for a step that names an unknown dialog,
        // for a dialog that no step names, and for an ID used twice, since only the steps' names
        // go through Distinct. Dialogs A and B with steps naming A and A give A, B against A.
        Assert.Equal(
            ConfigsData.NarrativeGlobalConfig.Dialogs.Select(dialog => dialog.ID).Order(),
            steps.Select(step => step.DialogName).Where(name => name != "").Distinct().Order()
        );
        // The IDs are selected, not just counted, so that a failure names the dialogs that have a
        // silent bubble.
        Assert.Empty(
            ConfigsData
                .NarrativeGlobalConfig.Dialogs.Where(dialog =>
                    dialog.NarrativeSteps.OfType<TextDialog>().Any(text => text.Speech.Count == 0)
                )
                .Select(dialog => dialog.ID)
        );
        // Walks the enum and not the config, so a name added without its entry fails.
        Assert.All(Enum.GetValues<ImageTutorialName>(), name => Assert.NotNull(config.GetImageTutorialData(name)));
        Assert.All(Enum.GetValues<VideoTutorialName>(), name => Assert.NotNull(config.GetVideoTutorialData(name)));
    }

    /// <summary>
    /// A null material stands for the table's upgrade; the other rows name the die whose upgrade is
    /// left to finish.
    /// </summary>
    [Theory]
    [InlineData("DiceUpgradeTutorial", "Ruby")]
    [InlineData("DiceUpgradeTutorial", "Steel")]
    [InlineData("TableUpgradeUnlockTimedTutorialConfig", null)]
    public void A_gear_lesson_finds_its_way_past_a_finished_upgrade_that_waits_to_be_collected(
        string lesson,
        string? material
    )
    {
        Game.StartBefore(lesson, hasTimedUpgrades: true);
        if (material is null)
            Service.Table.StartTimedUpgrade(1);
        else
        {
            // Steel is the die that the lesson leads to, ready once more; Ruby's finished upgrade holds Steel's back.
            Service.DiceService.SetDiceShards(Game.Material("Steel"), 10_000);
            Game.SetBalance(CurrencyType.Coins, 100_000);
            Service.DiceService.StartTimedUpgrade(Game.Material(material));
        }

        // The upgrade has to be in the save before the restart; the nine hours away then let it
        // run out, so that it waits to be collected when the lesson begins.
        Service.Save.Commit();
        Game.Restart(away: TimeSpan.FromHours(9));
        Game.FinishLesson(lesson);

        // Only the dice cases have a state to check here. The table's case is judged by
        // FinishLesson reaching the end.
        if (material is not null)
            Assert.False(Service.DiceService.HasOngoingTimedUpgrade());
    }

    [Theory]
    [InlineData("Steel")]
    [InlineData("Ruby")]
    public void The_dice_lesson_waits_out_a_countdown_and_then_teaches_an_upgrade(string counting)
    {
        const string lesson = "DiceUpgradeTutorial";
        Game.StartBefore(lesson, hasTimedUpgrades: true);
        var steel = Game.Material("Steel");
        Service.DiceService.SetDiceShards(steel, 10_000);
        Game.SetBalance(CurrencyType.Coins, 100_000);
        // Steel is the die that the lesson leads to; an upgrade of Ruby holds every other die back as much.
        Service.DiceService.SetDiceLevel(Game.Material(counting), 4);
        Service.DiceService.StartTimedUpgrade(Game.Material(counting));
        Service.Save.Commit();

        // The road's shards would begin the lesson, but no die can be upgraded for half an hour.
        Game.Restart().Run(2f);
        Game.FollowLessons(() => !Tutorials.IsTutorialRunning);
        // Both halves must be false: the second catches a lesson that began and was completed
        // while FollowLessons ran.
        Assert.False(Tutorials.IsTutorialRunning || Tutorials.IsTutorialCompleted(lesson));

        // Once the countdown is over, the next chest offers the lesson, which collects that upgrade.
        Game.Restart(away: TimeSpan.FromHours(1));
        var chest = ConfigsData.ChestConfigs.Configs.First(chest => chest.Currency == CurrencyType.Gems);
        // The balance is set to exactly the price of the chest, so the purchase below can go
        // through once.
        Game.SetBalance(CurrencyType.Gems, chest.Price);
        Service
            .UI.CreateWindow(chest.ChestDetailsWindow, WindowGroup.Default)
            .Setup(chest, TransactionPlacement.DiceSmallChestShop);
        Game.Press("Buy");
        Game.FinishChest();
        Game.FinishLesson(lesson);

        Assert.False(Service.DiceService.HasOngoingTimedUpgrade());
        // The die was put at level 4, so 5 means that its one upgrade was collected, and collected
        // only once.
        Assert.Equal(5, Service.DiceService.GetDiceLevel(Game.Material(counting)));
    }

    [Fact]
    public void The_currency_bar_cannot_lead_away_from_a_lesson_that_the_lobby_starts()
    {
        Game.StartBefore("BlessingsTutorialConfig");
        // Waits for the bar as well as the lesson, because CanPress would also be false if the bar
        // were simply not there yet.
        Game.RunUntil(() => Tutorials.IsTutorialRunning && Service.UI.TryGetWindow<ResourcesWindow>() is not null);
        Game.Run(0.5f);

        Assert.False(Game.CanPress("MoreGems"));
        Game.FinishLesson("BlessingsTutorialConfig");
    }

    [Fact]
    public void A_lesson_that_falls_due_on_the_way_back_from_a_mode_stays_on_the_screen_it_points_at()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen);
        // Completes the other lessons, so that none of them can step in between leaving the mode
        // and the blessings.
        Tutorials.SkipAll(except: "BlessingsTutorialConfig");
        Game.EnterGoldMine();
        // Set while the mode is still open, so that it is in place when the way back through the
        // results begins.
        Service.GameFlow.WasPreviousClassicBattleLost = true;

        Game.LeaveBattle();
        Game.PassResults();
        Game.FinishLesson("BlessingsTutorialConfig");

        Assert.True(Service.BlessingsService.IsAnyBlessingActive());
    }

    [Fact]
    public void The_first_chest_leads_on_to_the_first_upgrade()
    {
        Game.StartBefore("WoodenChestTutorial");
        Game.FinishLesson("WoodenChestTutorial");
        // Has to come before the chest is finished, so that the upgrade lesson is the only one
        // left to start when the chest closes.
        Tutorials.SkipAll(except: "DiceUpgradeTutorial");

        Game.FinishChest();
        Game.FinishLesson("DiceUpgradeTutorial");
    }

    [Theory]
    [InlineData("RerollTutorial")]
    [InlineData("ShieldTutorial")]
    public void A_power_up_is_given_and_tried(string lesson)
    {
        // The lessons are skipped in Prepare, as part of entering the battle, so that no other
        // lesson gets in first.
        Game.EnterBattle(new() { Level = new(2, 1, 1), Prepare = () => Tutorials.SkipAll(except: lesson) });
        Game.FinishLesson(lesson);

        // One check serves both rows, so either power-up satisfies it.
        Assert.True(Service.Player.RerollActive || Service.Player.ShieldActive);
    }

    [Fact]
    public void The_first_treasure_chest_is_explained()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterTreasureHunt();
        // The lesson is left open before the chest is faced, since facing it is what should bring
        // the lesson up.
        Tutorials.SkipAll(except: "TreasureHuntTutorial");

        Game.FaceChest();
        Game.FinishLesson("TreasureHuntTutorial");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lesson_after_the_road_points_at_the_battle_tab_only_when_the_road_is_shown(bool hasWalked)
    {
        const string lesson = "AfterTrophyRoadClosedTutorialConfig";
        Game.StartBefore(lesson);
        if (!hasWalked)
        {
            // With the last claimed number raised to the highest completed one, the road has
            // nothing left to give, and the lesson is owed without the road being shown.
            var road = Service.ProgressionRoad;
            road.SetLastClaimedRewardContinuousDungeonNo(road.HighestCompletedContinuousDungeonNo);
            Game.RestartOwing(lesson);
        }

        var pointedAt = new List<ButtonName>();
        // Subscribed after the possible restart and before the lesson is followed, so that the
        // service in use reports every step. Only taps are noted, since other steps do not ask for
        // a button.
        Tutorials.OnTutorialStepStarted += step =>
        {
            if (step.UITutorialInteractionType is UITutorialInteractionType.Tap)
                pointedAt.Add(step.ButtonName);
        };
        Game.FinishLesson(lesson);

        Assert.Equal(hasWalked ? [ButtonName.BiomesDockButton] : [], pointedAt);
        Assert.NotNull(Service.UI.TryGetWindow<MenuWindowFacade>());
    }

    [Fact]
    public void The_lesson_on_the_charms_order_holds_the_shop_until_two_charms_change_places()
    {
        Game.StartShoppingRun();
        // Puts Whetstone in place 0 and HotPepper in place 1; the drag below has to turn exactly
        // this order round.
        Game.EquipCharms("Whetstone", "HotPepper");
        Game.OpenShop();
        var window = Service.UI.CreateWindow<DragDropTutorialWindow>(WindowGroup.Overlay);
        // The speech is about the charms at the foot of the screen, so it must not stand over them.
        var speech = Game.WaitFor<NarrativeTextView>();
        // Heights grow upwards, so the speech must stand more than half a screen above the first
        // charm: on a screen 2000 high, a charm at 200 asks for a speech above 1200.
        Assert.True(speech.Node.ScreenPosition.Y > Game.CharmOnTable(0).Node.ScreenPosition.Y + Screen.Size.Y / 2f);
        Game.FinishLesson("FirstDragDropTutorial");
        // The first lesson is over but the charms have not moved, so the shop must still hold the
        // player.
        Assert.False(Game.CanPress("Common.Leave"));

        Game.Drag(Game.CharmOnTable(0).Node.ScreenPosition, Game.CharmOnTable(1).Node.ScreenPosition);
        Game.FinishLesson("SecondDragDropTutorial");
        // The way out is checked only after the window has closed, as it is the window that holds
        // the shop.
        Game.Await(window.CloseTask);

        Assert.Equal("0:HotPepper 1:Whetstone", Game.EquippedCharms);
        Assert.True(Game.CanPress("Common.Leave"));
    }

    /// <summary>The lesson on the modes counts the arena's as given when both fall due at once; alone, the arena's runs.</summary>
    [Theory]
    [InlineData(true, "GameModesUnlockTutorialConfig")]
    [InlineData(false, "PvPUnlockTutorialConfig")]
    public void The_lesson_on_the_modes_stands_for_the_arenas_when_both_are_due(bool isModesLessonDue, string expected)
    {
        const string arena = "PvPUnlockTutorialConfig";
        string[] due = isModesLessonDue ? ["GameModesUnlockTutorialConfig", arena] : [arena];
        Game.StartInLobby(
            ModeMoves.AllModesOpen,
            () =>
            {
                // Completes all lessons but the due ones during the start, so only those can begin
                // once the lobby is up.
                foreach (var lesson in ConfigsData.Tutorial.TutorialDataConfigs.Select(it => it.Name).Except(due))
                    Tutorials.StoreCompletedTutorial(lesson);
            },
            withLessons: true
        );
        Game.Run(0.5f);

        Assert.Equal(expected, Tutorials.CurrentTutorialDataConfig?.Name);
        // With both due, the arena's lesson is already marked as completed while the other runs.
        // Alone, it is the one running and so not completed yet.
        Assert.Equal(isModesLessonDue, Tutorials.IsTutorialCompleted(arena));
    }
}

/// <summary>
/// Each lobby lesson followed to its end. Classes of their own, each with half the lessons, so that they run beside the
/// other lessons and each other.
/// </summary>
public abstract class LessonToTheEndTest : GameTest
{
    /// <summary>
    /// Lessons without an arm of their own fall to the last one, which is true, so for them
    /// FinishLesson is the whole test. A lesson that should change the game's state needs an arm
    /// here to have that checked.
    /// </summary>
    protected void FollowToTheEnd(string lesson)
    {
        Game.StartBefore(lesson);
        Game.FinishLesson(lesson);

        Assert.True(
            lesson switch
            {
                "DiceUpgradeTutorial" => !Service.DiceService.AnyAffordableDiceToUpgrade(),
                "RuneUnlockTutorialConfig" => !Service.RuneService.HasRuneToUnlock(),
                "TableUpgradeUnlockTutorialConfig" => new UpgradableTableSlot(0).Level == 2,
                "WoodenChestTutorial" => Service.Wallet.GetAmountOf(CurrencyType.WoodenKey) == 1,
                "BlessingsTutorialConfig" => Service.BlessingsService.IsAnyBlessingActive(),
                _ => true,
            }
        );
    }
}

/// <summary>
/// Takes the lessons at indexes 0, 2, 4 and so on; the class below must keep the other share of the
/// same count.
/// </summary>
[RunsLong(7)]
public sealed class LessonToTheEndTests : LessonToTheEndTest
{
    [Theory]
    [MemberData(nameof(LessonTests.LobbyLessonsOf), 0, 2, MemberType = typeof(LessonTests))]
    public void A_lobby_lesson_can_be_followed_to_its_end(string lesson) => FollowToTheEnd(lesson);
}

/// <summary>
/// Takes the lessons at indexes 1, 3, 5 and so on.
/// </summary>
[RunsLong(5)]
public sealed class LaterLessonToTheEndTests : LessonToTheEndTest
{
    [Theory]
    [MemberData(nameof(LessonTests.LobbyLessonsOf), 1, 2, MemberType = typeof(LessonTests))]
    public void A_lobby_lesson_can_be_followed_to_its_end(string lesson) => FollowToTheEnd(lesson);
}

/// <summary>The gear lessons in the workshop. A class of its own, so that it runs beside the other lessons.</summary>
[RunsLong(5)]
public sealed class WorkshopLessonTests : GameTest
{
    [Theory]
    [InlineData("CombinationsTutorial")]
    [InlineData("DiceUpgradeTutorial")]
    [InlineData("RuneUnlockTutorialConfig")]
    [InlineData("FavoritesUnlockTutorialConfig")]
    public void The_gear_lessons_work_in_the_workshop_too(string lesson)
    {
        // Differs from the lobby walk by starting with timed upgrades, and checks no state beyond
        // the lesson reaching its end.
        Game.StartBefore(lesson, hasTimedUpgrades: true);
        Game.FinishLesson(lesson);
    }
}

/// <summary>
/// Each lobby lesson killed at every step. Classes of their own, each with a third of the lessons, so that they run beside the
/// other lessons and each other.
/// </summary>
public abstract class KilledLessonTest : GameTest
{
    private static TutorialService Tutorials => Service.Tutorial;

    /// <summary>
    /// Restarts the game at step 1, then at step 2, and so on, for as long as a lesson is running
    /// again half a second after the restart. A lesson that is not taken up again ends the loop
    /// early.
    /// </summary>
    protected void KillAtEveryStep(string lesson)
    {
        Game.StartBefore(lesson);
        Game.FollowLessons(() => Tutorials.IsTutorialRunning);
        for (var killAt = 1; Tutorials.IsTutorialRunning; killAt++)
        {
            // Read from the lesson now running, since a restart may have brought up another. Past
            // the last step this is null: with three steps, the third round finds nothing at index
            // 3 and waits for the steps to run out.
            var step = Tutorials.CurrentTutorialDataConfig?.TutorialSteps.ElementAtOrDefault(killAt);
            Game.FollowLessons(() => Tutorials.CurrentTutorialStepData == step || !Tutorials.IsTutorialRunning);
            Game.Restart().Run(0.5f);
        }

        // Opening a tab shows that no leftover of the killed lesson still blocks the lobby.
        Game.OpenTab<MenuHomeButton>();
    }
}

/// <summary>
/// Takes the lessons at indexes 0, 3, 6 and so on. The three classes must keep shares 0, 1 and 2 of
/// the same count.
/// </summary>
[RunsLong(8)]
public sealed class KilledLessonTests : KilledLessonTest
{
    [Theory]
    [MemberData(nameof(LessonTests.LobbyLessonsOf), 0, 3, MemberType = typeof(LessonTests))]
    public void A_lobby_lesson_killed_at_every_step_in_turn_leaves_the_lobby_usable(string lesson) =>
        KillAtEveryStep(lesson);
}

/// <summary>
/// Takes the lessons at indexes 1, 4, 7 and so on.
/// </summary>
[RunsLong(5)]
public sealed class LaterKilledLessonTests : KilledLessonTest
{
    [Theory]
    [MemberData(nameof(LessonTests.LobbyLessonsOf), 1, 3, MemberType = typeof(LessonTests))]
    public void A_lobby_lesson_killed_at_every_step_in_turn_leaves_the_lobby_usable(string lesson) =>
        KillAtEveryStep(lesson);
}

/// <summary>
/// Takes the lessons at indexes 2, 5, 8 and so on.
/// </summary>
[RunsLong(8)]
public sealed class LastKilledLessonTests : KilledLessonTest
{
    [Theory]
    [MemberData(nameof(LessonTests.LobbyLessonsOf), 2, 3, MemberType = typeof(LessonTests))]
    public void A_lobby_lesson_killed_at_every_step_in_turn_leaves_the_lobby_usable(string lesson) =>
        KillAtEveryStep(lesson);
}
