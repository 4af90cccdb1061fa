/*
 * Checks the cards of the modes tab, the way into and out of the modes, and that a finished mode
 * leaves no trace in the classic run. The card tests compare a new lobby with one where all modes
 * are open. The largest test describes a new classic run as text, plays a mode to a chosen ending
 * through Enter and End, then describes another new run and expects the same text.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes;

[RunsLong(6)]
public sealed class ModesTabTests : ModeTest
{
    public enum Ending
    {
        Win,
        Loss,
        Leaving,
        Restart,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_treasure_hunts_card_is_dimmed_and_locked_while_its_floor_waits_for_a_realm(bool isOpen)
    {
        (isOpen ? Game.StartInLobby(ModeMoves.AllModesOpen) : Game.StartInLobby()).OpenTab<MenuModesButton>();
        var card = Game.WaitFor<TreasureHuntGameModeView>();
        Game.Run(0.5f);

        Assert.Equal(!isOpen, card.Node.GetAllInChildren<Image>().Exists(image => image.Node.Name == "Closed"));
        Assert.Equal(isOpen, Game.VisibleTexts(card).Contains(Texts.Get("Modes.Enter")));
        // Before any floor is open, the lock names the floor that it shuts, not a next one.
        Assert.Equal(!isOpen, Game.VisibleTexts(card).Contains("Complete Realm 1 to open Floor 1"));
        // The same lock, in the same place, as over a locked card's picture.
        var picture = PictureLock(card);
        Assert.Equal(isOpen, picture is null);
        // The positions are compared only when both cards are locked; with all modes open there is
        // no lock to measure.
        if (PictureLock(Game.WaitFor<GoldMineGameModeView>()) is { } locked && picture is { } shown)
            Assert.Equal(Offset(locked), Offset(shown));

        // The size limit picks the large lock over the picture and passes over smaller lock icons.
        // Two large ones would make SingleOrDefault throw.
        Image? PictureLock(GameModeView view) =>
            view
                .Node.GetAllInChildren<Image>()
                .SingleOrDefault(image => image.Picture == Theme.Icon("Lock") && image.RectNode.Size.X >= 150f);
        // Measured from the card's own corner, so cards at different places on the screen can be
        // compared.
        Vector2 Offset(Image image) =>
            image.RectNode.ScreenRect.Min - image.Node.GetInParents<GameModeView>()!.RectNode.ScreenRect.Min;
    }

    [Fact]
    public void Locked_cards_take_no_tap_but_the_treasure_hunts_does()
    {
        Game.StartInLobby().OpenTab<MenuModesButton>();
        var texts = Game.VisibleTexts(Game.WaitFor<ModesWindow>());
        Assert.Contains(texts, text => text.StartsWith("Complete Realm 2", StringComparison.Ordinal));
        // With no realm finished, a text built from the last finished realm would name Realm 0.
        Assert.DoesNotContain(texts, text => text.Contains("Realm 0"));
        Assert.False(Game.CanPress(EnterButtonOf<GoldMineGameModeView>()));
        Assert.False(Game.CanPress(EnterButtonOf<EndlessGameModeView>()));

        Assert.False(Game.EnterTreasureHunt());
        // The tap is taken but no entry follows, so the hunt must not have handed out essence or
        // banned combinations.
        Assert.Equal((0, 0), (Essence, Banned.Count));
        Assert.Single(Game.FindAll<HomeWindow>());

        KitButton EnterButtonOf<T>()
            where T : GameModeView => Game.WaitFor<T>().Node.GetAllInChildren<KitButton>().Single();
    }

    [Fact]
    public void Endless_mode_starts_nothing_before_a_realm_is_finished()
    {
        Game.StartInLobby();
        // Opened directly, since the locked card takes no tap; the window itself must refuse to
        // start a run.
        Service.UI.CreateWindow<EndlessEnterIntroWindow>(WindowGroup.Overlay);
        Game.Press("Modes.Enter");
        Game.WaitUntilGone<EndlessEnterIntroWindow>();
        Assert.False(Service.Level.IsInEndlessMode);
        Assert.Null(Service.GameFlow.CurrentGameMode);
    }

    [Fact]
    public void An_endless_run_is_played_in_the_last_finished_realm_and_survives_a_restart()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterEndless();
        var start = Service.Level.CurrentEndlessModeLevel;
        // The endless run is set in realm 2, the last one finished at this progress.
        Assert.Equal(2, start.BiomeNo);
        EnterEndlessFight();
        Game.WinBattle();
        Game.PassResults();

        Game.Restart().WaitForMap();
        Assert.IsType<EndlessGameMode>(Service.GameFlow.CurrentGameMode);
        Assert.Equal(start.LevelNo + 1, Service.Level.CurrentEndlessModeLevel.LevelNo);
        // The won fight moves only the endless level on; the campaign's level stays where it was.
        Assert.Equal(ModeMoves.AllModesOpen, Service.Level.CurrentLevel);
    }

    [Fact]
    public void A_card_tapped_while_a_mode_is_being_left_opens_nothing_or_a_mode_that_stays()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterGoldMine();
        Game.LeaveBattle();
        // The mine lets itself go and brings the tab back before the last steps of its leaving have run. A tap on a
        // card then must either wait for them or start a mode that they leave alone.
        Game.RunUntil(() =>
            Service.GameFlow is { State: GameState.Lobby, CurrentGameMode: null }
            && Service.UI.TryGetWindow<ModesWindow>() is not null
        );
        // Clicked directly at the first moment the tab is back, without the readiness checks that
        // a normal press may wait for.
        Game.WaitFor<TreasureHuntGameModeView>().Node.GetInChildren<KitButton>()!.Click();
        Game.Run(2f);

        // Both outcomes are allowed, but if the entry window did open, its mode must have outlived
        // the mine's leaving.
        if (Service.UI.TryGetWindow<TreasureHuntEnterIntroWindow>() is { } entry)
        {
            Assert.IsType<TreasureHuntGameMode>(Service.GameFlow.CurrentGameMode);
            Game.CloseModeEntry(entry);
        }

        Assert.True(Game.EnterTreasureHunt());
        // The extra seconds give any late step of the earlier leaving time to clear the new mode,
        // which would fail the last check.
        Game.Run(2f);
        Assert.IsType<TreasureHuntGameMode>(Service.GameFlow.CurrentGameMode);
    }

    /// <summary>
    /// Endless has no Restart row: its run resumes after a restart, so the wait for a lobby without
    /// a mode would not end.
    /// </summary>
    [Theory]
    [InlineData("GoldMine", Ending.Win)]
    [InlineData("GoldMine", Ending.Loss)]
    [InlineData("GoldMine", Ending.Leaving)]
    [InlineData("GoldMine", Ending.Restart)]
    [InlineData("TreasureHunt", Ending.Win)]
    [InlineData("TreasureHunt", Ending.Loss)]
    [InlineData("TreasureHunt", Ending.Leaving)]
    [InlineData("TreasureHunt", Ending.Restart)]
    [InlineData("Endless", Ending.Loss)]
    [InlineData("Endless", Ending.Leaving)]
    public void A_mode_leaves_nothing_behind_for_the_next_classic_run(string mode, Ending ending)
    {
        Game.StartInLobby(new LevelProgress(3, 1, 1), () => Game.EquipTable("MoonTable"));
        // The baseline is a real run on the same table and level, entered and left before the mode
        // is played.
        var untouched = DescribeNewRun();
        Game.LeaveBattle();
        Game.SkipResults();

        Enter(mode);
        // Essence, a die, a charm and a played hand are all things DescribeNewRun reports, so any
        // that leaked out of the mode would change the text.
        Service.Wallet.Add(CurrencyType.Essence, 70, TransactionPlacement.TreasureHunt);
        Service.Bag.AddToBag(DiceData.Of(Assert.IsType<DiceConfig>(ConfigsData.DiceConfigs.GetConfig("Steel"))));
        Game.EquipCharms("Whetstone");
        PlayWeakHand();
        End(mode, ending);

        Game.RunUntil(() => Service.GameFlow is { State: GameState.Lobby, CurrentGameMode: null });
        Game.OpenTab<MenuHomeButton>();
        // A lost endless run is a lost classic battle, after which Play offers the blessings first.
        Assert.Equal(untouched, DescribeNewRun(offersBlessings: mode == "Endless" && ending == Ending.Loss));
    }

    private void Enter(string mode)
    {
        switch (mode)
        {
            case "GoldMine":
                Game.EnterGoldMine();
                break;
            case "TreasureHunt":
                Game.EnterTreasureHunt();
                // The hunt opens on its shop, so the shop and the way to the chest come before any
                // hand can be played.
                Game.ShopSensibly();
                Game.FaceChest();
                break;
            default:
                Game.EnterEndless();
                EnterEndlessFight();
                break;
        }
    }

    private void End(string mode, Ending ending)
    {
        switch (ending)
        {
            case Ending.Restart:
                Game.Restart();
                // A restart shows no results and does not lead to the modes tab, so the steps
                // below are skipped.
                return;
            case Ending.Leaving:
                Game.LeaveBattle();
                break;
            case Ending.Win:
                // Strong hands are repeated until none is ready, which covers a battle that one
                // hand does not finish.
                while (Game.IsHandReady)
                    PlayFiveSixes();
                break;
            // The hunt is lost by playing weak hands to the end; other losses are forced through
            // LoseGame.
            case Ending.Loss when mode == "TreasureHunt":
                PlayWeakHandsToTheEnd();
                break;
            default:
                Service.GameFlow.LoseGame();
                break;
        }

        // An endless run ends like a classic battle and does not come back to the modes tab, so
        // waiting for that tab would fail.
        if (mode == "Endless")
        {
            Game.SkipResults();
            return;
        }

        Game.PassResults();
        Game.WaitForModesTab();
    }

    private void EnterEndlessFight()
    {
        Game.EnterNode(Game.OpenNodes()[0]);
        Game.WaitForHand();
    }

    /// <summary>Presses Play, declines any blessing, and goes into the run's first fight.</summary>
    private string DescribeNewRun(bool offersBlessings = false)
    {
        Game.Press("Play");
        if (offersBlessings)
            Game.Press("PlayBlessed");
        Game.WaitForMap();
        Game.EnterNode<CombatRoomViewNew>();
        Game.WaitForHand();
        // Used dice are added to the available ones, so the count does not depend on which were
        // drawn.
        var (player, dice) = (Service.Player, Service.Bag.AvailableDice.Concat(Service.Bag.UsedDice));
        // Only the hand's size is reported, as the faces are random and would make equal runs look
        // different.
        return $"{Service.Level.GetCurrentLevel()} endless {Service.Level.IsInEndlessMode} essence {Essence} "
            + $"dice {string.Join(',', dice.CountBy(die => die.DiceConfigName))} charms {Game.EquippedCharms} "
            + $"banned {Banned.Count} health {player.CurrentHealth}/{player.MaxHealth} hand {Game.Faces.Length} "
            + $"discards {Board.ThrowsAmount} table {Service.Table.EquippedTableConfig.Name}";
    }
}
