/*
 * Drives the cheat screen the way a player does: F1 opens it, rows are found by the name of their
 * node, and results are read back from the game's services. Use is the shared way to work a row,
 * and JumpTo builds on it to fill the level fields and start a level. The game under test keeps
 * its state through a test, so order counts: the debug option is set before the start, the screen
 * is opened before a row is used, and a section is opened before the rows inside it. Presses take
 * effect over frames, which is why steps and runs stand between an action and its check.
 */
namespace Pipblade.Game.Tests.Debug;

public sealed class CheatScreenTests : BattleTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one of them. A test
    /// that needs the option off has to clear it before it starts the game.
    /// </summary>
    public CheatScreenTests() => Game.IsDebug = true;

    [Fact]
    public void Without_the_debug_option_nothing_opens_it()
    {
        Game.IsDebug = false;
        Game.StartInLobby();

        // Both ways in are tried, the key and the direct call to the host, so a check placed on
        // the key alone would not pass.
        Game.PressKey(Key.F1);
        DebuggerHost.Open();

        Assert.Empty(Game.FindAll<DDMMain>());
    }

    [Fact]
    public void It_hands_out_currencies_tokens_and_power_ups_and_ignores_what_is_no_number()
    {
        Game.StartInLobby();
        // The gems are read before the screen is used, so the check below rests on the difference
        // and not on what a new wallet holds.
        var (gems, powerUp) = (Service.Wallet.GetAmountOf(CurrencyType.Gems), Service.PowerUps.PowerUps.Keys.First());
        Game.PressKey(Key.F1);

        foreach (var foldout in (string[])["> PowerUps", "> Combinations", "> Wallet"])
            Use(foldout);
        Use("Add Gems", "25");
        // A lone minus sign is no number: the balance has to stay at the 25 added before it.
        Use("Add Gems", "-");
        Use("Pair Tokens", "7");
        Use("Pair Level", "3");
        // The row carries the localized name, so the config is looked up by the power-up's key
        // first. Taking away 99 has to end at 0 and not at a negative count.
        Use($"Add {ConfigsData.PowerUpConfigs.Configs.First(it => it.Name == powerUp).PowerUpNameLocalized}", "-99");
        Use("Hero Index", "1");

        Assert.Equal(gems + 25, Service.Wallet.GetAmountOf(CurrencyType.Gems));
        // The var pattern matches whatever it is given, so it serves only to name the result
        // inside the expression; the default branch is not reached.
        Assert.Equal(
            (3, 7),
            Service.Combinations.GetComboData(CombinationType.Pair) is var pair
                ? (pair.UpgradeLevel, pair.ComboTokens)
                : default
        );
        Assert.Equal((0, 1), (Service.PowerUps.PowerUps[powerUp], Service.HeroFigurineService.HeroFigurineIndex));
    }

    [Fact]
    public void Its_controls_stand_in_order_with_the_currencies_as_declared_and_Hide_UI_fades_every_canvas()
    {
        Game.StartInLobby();
        // Sets numbers that the first row has to repeat: biome 2, dungeon 1, level 3.
        Service.Level.SetCurrentLevelNoDebug(new LevelProgress(2, 1, 3));
        Game.PressKey(Key.F1);
        // Only this section is opened, so the currency rows are expected right after it, while the
        // other sections add nothing to the list.
        Use("> Wallet");
        Game.Step(2);

        string[] expected =
        [
            "Current level: Biome: 2, Dungeon: 1, Level: 3",
            "Hide UI",
            "GreenScreen Background",
            "> Wallet",
            .. Enum.GetValues<CurrencyType>().Select(currency => $"Add {currency.LocalizedName()}"),
            "> Combinations",
            "> PowerUps",
            "Win Game",
            "Lose Game",
            "Biome Number",
            "Dungeon Number",
            "Level Number",
            "Start Level",
            "Reset Progress",
            "Hero Index",
            "Unlock All Heroes",
            "All UI Unlock",
            "Delete Cloud Save",
            "> Languages",
        ];
        var rows = Game.FindAll<DDMElement>().Select(element => element.Node.Name).ToList();
        // Rows that are not in the expected list are dropped before comparing. An extra row
        // therefore passes, but one that is missing, doubled or out of order fails.
        Assert.Equal(expected, rows.Where(expected.Contains));
        // The expected currency rows are built from the enum and would follow any change to it.
        // The literal count makes a currency added or removed show up here.
        Assert.Equal(10, expected.Count(row => row.StartsWith("Add ", StringComparison.Ordinal)));

        // Reads the canvases anew on each call, so the same function serves both after hiding and
        // after showing.
        float[] Alphas() =>
            [
                .. ((WindowGroup[])[WindowGroup.Default, WindowGroup.Popup, WindowGroup.Overlay]).Select(group =>
                    Service.UI.GetCanvas(group).Node.Get<CanvasGroup>()!.Alpha
                ),
            ];
        Use("Hide UI");
        Assert.Equal([0f, 0f, 0f], Alphas());
        // This press also shows that the button still answers while the three canvases are at
        // alpha 0.
        Use("Hide UI");
        Assert.Equal([1f, 1f, 1f], Alphas());
    }

    [Fact]
    public void Win_Game_in_the_arena_gives_the_player_a_million_points_and_one_second_left()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterPvp();
        Game.WaitForHand();
        var match = Service.PvpService;
        var before = match.Player.Points;
        Game.PressKey(Key.F1);

        Use("Win Game");

        Assert.Equal(before + 1_000_000, match.Player.Points);
        // The button leaves one second on the clock, and the frames spent since the press may have
        // used up to a tenth of it.
        Assert.InRange(match.SecondsLeft, 0.9f, 1f);
        Assert.Equal(match.Player, match.CurrentPlayersSortedByPoints[0]);
        // Nothing more is pressed: the last second has to run out and bring the results by itself.
        Game.WaitForPvpResults();
    }

    [Fact]
    public void The_hero_field_shows_the_index_last_typed_and_never_marks_it_as_the_hero_there_is_now()
    {
        Game.StartInLobby();
        // Hero 1 is equipped before the screen opens, yet the field is expected to read 0, which
        // shows that its text does not come from the equipped hero.
        Service.HeroFigurineService.EquipHero(1);
        Game.PressKey(Key.F1);
        Game.Step();
        var field = Game.FindAll<DDMElement>().First(element => element.Node.Name == "Hero Index").Node;
        // The label is expected to be switched off, so inactive children are searched too; without
        // them Single would find nothing and throw.
        var now = field.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Text == "now");
        Assert.Equal(("0", false), (field.GetInChildren<TextField>()!.Text, now.Node.IsActive));

        // An index past the list equips the first hero, and the field keeps what was typed.
        Use("Hero Index", "99");
        Game.Step();
        Assert.Equal(("99", false), (field.GetInChildren<TextField>()!.Text, now.Node.IsActive));
        Assert.Equal(0, Service.HeroFigurineService.HeroFigurineIndex);
    }

    [Fact]
    public void Its_rows_read_as_words_and_a_Go_lights_and_adds_only_for_what_was_typed_over_the_balance_shown()
    {
        Game.StartInLobby();
        Game.SetBalance(CurrencyType.Gems, 40);
        Game.PressKey(Key.F1);
        Use("> Combinations");
        Use("> Wallet");
        var names = Game.FindAll<DDMElement>().Select(element => element.Node.Name).ToHashSet();
        // The first set has to be contained in the second, so other rows may be present.
        Assert.Superset(
            new HashSet<string> { "Add Crowns", "Add Wooden Key", "Five of a Kind Level", "Large Straight Tokens" },
            names
        );

        var row = Game.FindAll<DDMElement>().First(element => element.Node.Name == "Add Gems");
        // The last control of the row is its Go button, the same one that Use presses.
        var (field, go) = (row.Node.GetInChildren<TextField>()!, row.Node.GetAllInChildren<Control>()[^1]);
        var now = field.Node.GetAllInChildren<Label>().Single(label => label.Text == "now");
        Game.Step();
        Assert.Equal(("40", true), (field.Text, now.Node.IsActive));
        // The field shows the balance of 40, which nobody typed, so there is nothing to add and Go
        // stays dark.
        Assert.False(Game.CanPress(go));

        // A click starts a new number in place of the balance, and one left empty shows the balance again. The
        // balance alone is marked as what there is now.
        Game.Press(field);
        Game.Step();
        Assert.Equal(("", false), (field.Text, now.Node.IsActive));
        Game.PressKey(Key.Enter);
        Game.Step();
        Assert.Equal(("40", false, true), (field.Text, Game.CanPress(go), now.Node.IsActive));
        Game.Press(field);
        Game.Type("25");
        Game.Step();
        Assert.False(now.Node.IsActive);
        Game.Press(go);
        Game.Step();
        // The typed 25 is added to the 40, and the field goes back to showing the balance, now 65
        // and marked as such.
        Assert.Equal(("65", 65, true), (field.Text, Service.Wallet.GetAmountOf(CurrencyType.Gems), now.Node.IsActive));
        Assert.False(Game.CanPress(go));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_opens_the_new_map_with_the_road_paid_and_a_fight_can_begin(bool fromBattle)
    {
        if (fromBattle)
            Game.StartBattle(Sparring);
        else
            Game.StartInLobby();

        // No realm has this number, and the player has to be in realm 1 afterwards.
        JumpTo("99");
        Assert.Equal(1, Service.Level.GetCurrentLevel().BiomeNo);
        JumpTo("2");
        Game.Run(2);

        // The typed dungeon counts after the training dungeons of the realm typed, and the second realm has none.
        Assert.Equal(new LevelProgress(2, 1, 2), Service.Level.GetCurrentLevel());
        // What the road unlocks on the way to realm 2 has to be open as well, and the map has to
        // be the one window left, even when the jump began in a battle.
        Assert.True(Service.RuneService.IsRuneMechanicsUnlocked());
        Assert.Single(Game.FindAll<ClassicDungeonWindowFacade>());
        Assert.Empty(Game.FindAll<BaseGameplayWindow>());
        Assert.NotEmpty(Game.OpenNodes());
        // A jump from the lobby fills the bag and the health as a real start does, or the first fight is lost at once.
        Assert.NotEmpty(Service.Bag.AvailableDice);
        Assert.True(Service.Player.CurrentHealth > 0);

        // Going back pays nothing and leaves the road where it was; the same numbers reach the same dungeon from any
        // realm, here the first after the first realm's training.
        var road = Service.ProgressionRoad;
        // The four numbers are compared as one tuple, so a reward paid twice or a road moved back
        // fails the same check.
        var before = Paid();
        JumpTo("1");
        Game.Run(2);
        // JumpTo types dungeon 1, which counts after the training: with two training dungeons in
        // realm 1 it is the third.
        Assert.Equal(new LevelProgress(1, 1 + Cheats.TrainingDungeons(1), 2), Service.Level.GetCurrentLevel());
        Assert.Equal(before, Paid());

        (int, int, int, int) Paid() =>
            (
                road.HighestCompletedContinuousDungeonNo,
                road.LastClaimedRewardContinuousDungeonNo,
                Service.Wallet.GetAmountOf(CurrencyType.Coins),
                Service.Wallet.GetAmountOf(CurrencyType.Gems)
            );
    }

    /// <summary>
    /// Realm 1 begins with two training dungeons, so its dungeon 4 is shown as Dungeon 2, while
    /// realm 2 has none and its dungeon 2 keeps its number. The texts stop at the slash, which
    /// leaves the totals open.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Training 1/")]
    [InlineData(1, 4, "Realm 1 Dungeon 2/")]
    [InlineData(2, 2, "Realm 2 Dungeon 2/")]
    public void Start_Level_with_the_fields_as_they_open_starts_the_dungeon_that_the_screen_names_as_the_battle_does(
        int biome,
        int dungeon,
        string inPlay
    )
    {
        Game.StartInLobby();
        var here = new LevelProgress(biome, dungeon, 1);
        Service.Level.SetCurrentLevelNoDebug(here);
        Game.PressKey(Key.F1);
        Game.Step(2);

        Assert.Contains(Game.FindAll<DDMLabel>(), label => label.Node.Name.StartsWith($"In play: {inPlay}"));
        // Nothing is typed, so the opening values of the fields are what gets started. For dungeon
        // 4 of realm 1 the field has to hold 2: a 4 would be counted after the two training
        // dungeons and lead to dungeon 6.
        Use("Start Level");
        Game.Run(2);

        Assert.Equal(here, Service.Level.GetCurrentLevel());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grey_button_says_why_it_does_nothing(bool isInBattle)
    {
        if (isInBattle)
            Game.StartBattle(Sparring);
        else
            Game.StartInLobby();
        Game.PressKey(Key.F1);
        Game.Step(2);

        var notes = Game.FindAll<DDMLabel>().Select(label => label.Node.Name).ToList();
        Assert.Contains(GameProgressCustomDebugger.HeroesNote, notes);
        // The note on buttons that work only in battle has to be there in the lobby and gone in a
        // battle, while the note on heroes is expected in both.
        Assert.Equal(!isInBattle, notes.Contains(GameProgressCustomDebugger.OnlyInBattle));
    }

    [Fact]
    public void Delete_Cloud_Save_always_signs_out_and_deletes_the_cloud_copy_only_of_a_signed_in_player()
    {
        var folder = Directory.CreateTempSubdirectory("pipblade-cloud-").FullName;
        // The cloud is a temporary folder here, so the copy can be checked as a plain file.
        Game.Settings["CloudFolder"] = folder;
        try
        {
            Game.StartInLobby();
            var auth = Service.Get<AuthService>();
            var copy = new CloudFolder(folder, isOurs: false).PathOf(CloudSaveService.Key);
            // Signing in and letting the game run puts a copy in the cloud, which the rest of the
            // test needs.
            Game.Await(auth.SignIn());
            Game.Run(3);
            auth.SignOut();
            var signOuts = 0;
            // Subscribed after the sign-out above, so that one is not counted. A sign-in adds 0,
            // which is why the count goes from 1 to 2 across the later one.
            auth.OnAuthenticationChanged += isSignedIn => signOuts += isSignedIn ? 0 : 1;
            // Without a copy at this point, finding it undeleted or deleted later would prove
            // nothing.
            Assert.True(File.Exists(copy));

            // Signed out, the press is taken, deletes nothing, signs out all the same and says why nothing went.
            Game.PressKey(Key.F1);
            Game.Step(2);
            var line = Texts.Get(GameProgressCustomDebugger.NothingDeletedKey);
            // Only active labels count, since the line may be in the tree while hidden.
            Assert.DoesNotContain(line, Game.FindAll<DDMLabel>().Where(label => label.Node.IsActive).Select(Name));
            Use("Delete Cloud Save");
            Game.Step(2);
            Assert.Equal((true, 1, false), (File.Exists(copy), signOuts, auth.IsAuthenticated));
            Assert.Contains(line, Game.FindAll<DDMLabel>().Where(label => label.Node.IsActive).Select(Name));

            // Signed in, it deletes the copy and signs out, and there is no such line.
            Game.PressKey(Key.F1);
            Game.Await(auth.SignIn());
            Game.Run(3);
            Game.PressKey(Key.F1);
            Use("Delete Cloud Save");
            Game.Run(3);
            Assert.Equal((false, 2, false), (File.Exists(copy), signOuts, auth.IsAuthenticated));
            Assert.DoesNotContain(line, Game.FindAll<DDMLabel>().Where(label => label.Node.IsActive).Select(Name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static string Name(DDMLabel label) => label.Node.Name;
    }

    [Fact]
    public void An_open_section_is_marked_so_and_each_language_is_its_code()
    {
        Game.StartInLobby();
        Game.PressKey(Key.F1);
        Use("> Languages");
        // Pressed twice, Wallet is opened and closed again, so it has to carry the closed mark
        // while Languages keeps the open one.
        Use("> Wallet");
        Use("> Wallet");

        // The shown texts are read, not the node names: the name stays the same when a section
        // opens, which is how Use finds Wallet the second time.
        var words = Game.FindAll<DDMElement>().Select(element => element.Node.GetInChildren<Label>()!.Text).ToHashSet();
        Assert.Superset(new HashSet<string> { "\u25BC Languages", "> Wallet", "en", "es" }, words);
    }

    [Theory]
    [InlineData("Win Game", GameState.Won)]
    [InlineData("Lose Game", GameState.Lost)]
    public void It_ends_a_battle_after_its_switches_have_been_tried(string button, GameState state)
    {
        Game.StartBattle(Sparring);
        Game.PressKey(Key.F1);
        // Hide UI is pressed twice so that the canvases are visible again for the ending, and the
        // language row comes after the section that holds it.
        foreach (
            var control in (string[])
                [
                    "Hide UI",
                    "Hide UI",
                    "GreenScreen Background",
                    "All UI Unlock",
                    "Unlock All Heroes",
                    "> Languages",
                    "en",
                    "Delete Cloud Save",
                    "Reset Progress",
                ]
        )
            Use(control);
        // Reset Progress came last, so no later press has written the default save again. The
        // battle then has to end without one.
        Assert.False(Service.Save.Files.Exists(SaveService.DefaultSave));

        Use(button);

        Game.RunUntil(() => Service.GameFlow.State == state);
        Game.Run(5);
    }

    [Theory]
    [InlineData("Win Game", true)]
    [InlineData("Win Game", false)]
    [InlineData("Lose Game", true)]
    [InlineData("Start Level", true)]
    public void An_ending_or_a_jump_in_the_first_lesson_sets_the_lesson_aside_and_the_next_screen_answers(
        string button,
        bool isLessonOn
    )
    {
        Game.StartAsNewPlayer();
        // The script waits a moment before its first lesson, and its next lesson would open over whatever came then.
        Game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
        // When this is skipped, the button is pressed in the gap between the start of play and the
        // first lesson.
        if (isLessonOn)
            Game.RunUntil(() => Service.Tutorial.IsTutorialRunning);

        if (button == "Start Level")
            JumpTo("1");
        else
        {
            Game.PressKey(Key.F1);
            Use(button);
        }
        // Leaves time for a lesson that was only delayed, and not set aside, to open and fail the
        // checks below.
        Game.Run(3);

        Assert.False(Service.Tutorial.IsTutorialRunning, Service.Tutorial.CurrentTutorialDataConfig?.Name);
        Assert.Empty(Game.FindAll<TutorialWindow>());
        // A jump ends on the map, where a node has to open a battle. The other buttons end on a
        // result, which has to let the player continue.
        if (button == "Start Level")
        {
            Game.EnterNode(Game.OpenNodes()[0]);
            Game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
            return;
        }

        Game.RunUntil(() => Game.CanPress("Continue"));
        Game.Press("Continue");
        Game.RunUntil(() => Service.GameFlow.State is GameState.Dungeon or GameState.Lobby);
    }

    [Fact]
    public void The_dormant_menu_opens_on_its_gesture_turns_pages_and_moves_the_clock()
    {
        Game.StartInLobby();
        Game.CloseLobby();
        Service.Register(new DebugService());
        // Four taps, each 10 units in from the corner opposite the origin, make up the gesture.
        for (var tap = 0; tap < 4; tap++)
            Game.Tap(Screen.Size - new Vector2(10));

        foreach (var page in (string[])["> Wallet", "> Combinations", "> Dice Upgrades", "> PowerUps", "Console"])
        {
            Use(page);
            Game.Press("DebugBack");
        }

        // The 60 seconds are typed once and the button is pressed twice, so the clock has to gain
        // 2 × 60 = 120.
        Use("Forward seconds", "60");
        Use("Forward time");
        Use("Forward time");

        Assert.Equal(120, Service.ServerTime.AdditionalSeconds);
    }

    /// <summary>
    /// Starts level 2 of the first dungeon after the training of the given realm. It returns right
    /// after the press, so callers run the game before they look at the new map.
    /// </summary>
    private void JumpTo(string realm)
    {
        Game.PressKey(Key.F1);
        Use("Biome Number", realm);
        Use("Dungeon Number", "1");
        Use("Level Number", "2");
        Use("Start Level");
    }

    /// <summary>Scrolls to a row, fills in its field and presses its last control.</summary>
    private void Use(string label, string? text = null)
    {
        // Rows that the last press brought up need frames to appear before they can be found.
        Game.Step(2);
        var row = Game.FindAll<DDMElement>().First(element => element.Node.Name == label);
        row.Node.GetInParents<ScrollView>()!.CenterOn(row.RectNode);
        if (text is not null)
            row.Node.GetInChildren<TextField>()!.Text = text;
        // The last control is the Go button in a row with a field, and the button itself in a
        // plain row.
        Game.Press(row.Node.GetAllInChildren<Control>()[^1]);
    }
}
