/*
 * Drives the battle tab through a running game: which run Play starts, what energy it takes, and
 * which realm a swipe settles on. A test starts a lobby or a battle through Game, acts by
 * pressing, dragging or calling a window directly, then reads the static Service state and the
 * windows still open. Where a charge is expected, energy is switched on with Game.With before the
 * lobby starts.
 */
namespace Pipblade.Game.Tests.UI.Lobby;

[RunsLong(5)]
public sealed class BattleTabTests : GameTest
{
    /// <summary>
    /// Realms and dungeons count from 1 here, biome ids from 0, so this progress stands in biome 1,
    /// dungeon 2.
    /// </summary>
    private static readonly LevelProgress InSecondRealm = new(2, 2, 1);

    /// <summary>
    /// Read anew from the wallet each time, so a test must copy it to a local before acting to have
    /// the amount from before.
    /// </summary>
    private static int Energy => Service.Wallet.GetAmountOf(CurrencyType.Energy);
    private RealmCarousel Carousel => Game.WaitFor<RealmCarousel>();

    /// <summary>
    /// The progress stands in biome 1, dungeon 2. Playing biome 1 keeps dungeon 2, while biome 0
    /// must begin at its own dungeon 3 and not carry the 2 over.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(false, 0, 3)]
    [InlineData(true, 1, 2)]
    [InlineData(true, 0, 3)]
    public void Play_continues_the_current_realm_and_starts_any_other_afresh(
        bool isOlderMenu,
        int biomeId,
        int dungeonNo
    )
    {
        Game.StartInLobby(InSecondRealm);
        if (isOlderMenu)
            Game.OpenOlderMenu();
        var energy = Energy;

        Game.ShowRealm(biomeId);
        Game.Press("Play");

        Game.WaitFor<ClassicDungeonWindowFacade>();
        Assert.Equal(new LevelProgress(biomeId + 1, dungeonNo, 1), Service.Level.CurrentLevel);
        Assert.Equal(energy, Energy);
        Assert.Null(Service.UI.TryGetWindow<HomeWindow>());
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 5)]
    public void A_run_costs_the_energy_on_its_button_however_often_that_is_pressed(int biomeId, int cost)
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true }).StartInLobby(InSecondRealm);
        Game.ShowRealm(biomeId);
        var (menu, energy) = (Game.WaitFor<MenuWindowFacade>(), Energy);
        // The bracket before the number makes it the whole number: a cost of 12 would not pass for
        // 2.
        Assert.EndsWith($">{cost}", Game.WaitFor<BiomesViewNew>().StartButtonText.Text);

        // Both clicks call the handler directly with no frame between them, so the second arrives
        // whether or not the button could still be pressed.
        menu.PlayButtonClick();
        var run = Service.GameFlow.CurrentGameMode;
        menu.PlayButtonClick();

        Assert.Same(run, Service.GameFlow.CurrentGameMode);
        Assert.Equal(energy - cost, Energy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_loss_Play_offers_the_blessings_once_and_then_starts_one_run_unless_its_tab_was_left(
        bool leavesTab
    )
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true }).StartInLobby(new(3, 1, 1));
        Service.GameFlow.WasPreviousClassicBattleLost = true;
        var (menu, energy) = (Game.WaitFor<MenuWindowFacade>(), Energy);

        Game.Press("Play");
        // The popup is already open by now, so this second click must neither stack another one
        // nor charge anything.
        menu.PlayButtonClick();
        Assert.Single(Game.FindAll<BlessingsPopupWindow>());
        Assert.Equal(energy, Energy);
        if (leavesTab)
            ResourcesWindow.OpenGemsShop();
        // The popup's button is pressed in both cases; with the tab left for the gems shop it must
        // start no run and take no energy.
        Game.Press("PlayBlessed");
        Game.Run(2f);

        Assert.Equal(leavesTab, Service.GameFlow.CurrentGameMode is null);
        Assert.Equal(leavesTab ? energy : energy - ConfigsData.EnergyConfig.RealmRunCost, Energy);
    }

    [Fact]
    public void Play_waits_until_the_last_run_has_been_let_go()
    {
        Game.StartBattle();
        Service.GameFlow.LoseGame();
        Game.Press("Continue");

        // This click comes while the finished run is still being let go. It is dropped rather than
        // kept for later: a second on there is still no dungeon window, and only the new press
        // below starts a run.
        Game.WaitFor<MenuWindowFacade>().PlayButtonClick();
        Game.Run(1f);

        Assert.Null(Game.Find<ClassicDungeonWindowFacade>());
        Game.Press("Play");
        Game.WaitForMap();
        Assert.NotNull(Service.GameFlow.CurrentGameMode);
    }

    [Fact]
    public void The_older_battle_tab_takes_over_when_it_is_listed_and_charges_no_energy()
    {
        Game.ContentFolder = ContentWith("Configs/WindowsConfig.yaml", nameof(MenuWindowNew), nameof(MenuWindow));
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true }).StartInLobby().WaitFor<MenuWindow>();
        var energy = Energy;

        Game.Press("Play");

        Game.WaitFor<ClassicDungeonWindowFacade>();
        Assert.Equal(energy, Energy);
    }

    [Fact]
    public void Play_changes_nothing_when_energy_is_short()
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true }).StartInLobby(InSecondRealm);
        // Leaves exactly 1 energy, one short of the 2 that a run in biome 0 costs.
        Service.Wallet.TrySpend(CurrencyType.Energy, Energy - 1, TransactionPlacement.Unknown);
        Game.ShowRealm(0);

        Game.Press("Play");

        // The level is checked too, since a started run would have moved it from realm 2 to realm
        // 1.
        Assert.Equal((1, InSecondRealm), (Energy, Service.Level.CurrentLevel));
        Assert.Null(Service.GameFlow.CurrentGameMode);
        Assert.NotNull(Service.UI.TryGetWindow<MenuWindowFacade>());
    }

    /// <summary>
    /// The newer menu goes by speed: 300 in 0.15 s turns a realm, 800 in 4 s does not. The older
    /// one goes by distance: at the same slow 4 s, 800 turns a realm and 300 falls back. A push to
    /// the right at the first realm leads nowhere in either.
    /// </summary>
    [Theory]
    [InlineData(false, -300f, 0.15f, 1)]
    [InlineData(false, -800f, 4f, 0)]
    [InlineData(false, 300f, 0.15f, 0)]
    [InlineData(true, -800f, 4f, 1)]
    [InlineData(true, -300f, 4f, 0)]
    [InlineData(true, 300f, 0.15f, 0)]
    public void A_swipe_comes_to_rest_on_a_realm_and_a_locked_one_cannot_be_played(
        bool isOlderMenu,
        float distance,
        float seconds,
        int biomeId
    )
    {
        Game.StartInLobby();
        if (isOlderMenu)
            Game.OpenOlderMenu();

        // A leftward drag starts at 900 so that even 800 of travel ends at 100, still on the
        // screen.
        var from = new Vector2(distance < 0 ? 900f : 300f, 1100f);
        Game.Drag(from, from + new Vector2(distance, 0f), seconds);
        Game.Run(3f);
        // The carousel is at rest by now, and a turn of the wheel over it must not change the
        // realm checked below.
        Game.Scroll(Carousel, -3f);

        Assert.Equal(biomeId, Carousel.SelectedBiomeId);
        Assert.InRange(Game.FindAll<RealmCard>()[biomeId].DistanceFromMiddle, 0f, 1f);
        Assert.Equal(biomeId == 0, Game.CanPress("Play"));
        Assert.Equal(isOlderMenu ? 0 : 1, Game.FindAll<BiomeLobbyBackground>().Count);
    }

    [Fact]
    public void A_run_can_be_left_from_its_map_for_the_lobby()
    {
        Game.StartInLobby();
        Game.Press("Play");
        Game.WaitFor<ClassicDungeonWindowFacade>();
        Game.Press("Exit");

        Game.Press("Common.Leave");
        Game.RunUntil(() => Service.GameFlow.State != GameState.Dungeon);
        Game.SkipResults();

        Assert.False(Service.GameFlow.IsBiomeInProgress);
        Assert.Single(Game.FindAll<MenuWindowFacade>());
        Assert.True(Game.CanPress("Play"));
    }

    /// <summary>
    /// Dungeon 3 finds no point passed and lights the first, with the gauge still at 0. Dungeon 6
    /// finds two passed and the third active, then passes the third, lights the last and fills the
    /// gauge.
    /// </summary>
    [Theory]
    [InlineData(3, "NotPassed NotPassed NotPassed NotPassed", "Active NotPassed NotPassed NotPassed", 0f)]
    [InlineData(6, "Passed Passed Active NotPassed", "Passed Passed Passed Active", 1f)]
    public void The_progress_bar_moves_on_to_the_cleared_dungeon(int dungeonNo, string before, string after, float fill)
    {
        Game.StartInLobby(new LevelProgress(1, dungeonNo, 1));
        var bar = RealmProgressBar.Build(Service.UI.GetCanvas(WindowGroup.Popup));

        var animation = bar.ProgressAnim();
        // Read after ProgressAnim has returned, so starting the animation must not yet have moved
        // a point.
        Assert.Equal(before, States());
        Game.Await(animation.Ended);

        Assert.Equal((after, fill), (States(), bar.Node.GetInChildren<Gauge>()!.Value));

        // Each point holds one child per look, and the name of the active one is its state. Single
        // throws if a point shows two looks at once or none.
        string States() =>
            string.Join(
                ' ',
                Game.FindAll<RealmProgressBarPoint>()
                    .Select(point => point.Node.Children.Single(look => look.IsActive).Name)
            );
    }
}
