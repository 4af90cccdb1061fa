/*
 * Tests the lobby's home window: its tabs and their locks, the currency bar, and the rebuilding of
 * the whole lobby in another language. A test starts a lobby, at a later level where a tab has to
 * be unlocked, changes tab by a tap through Game or in code through Home, and reads the open
 * windows from Service.UI. A rebuild is started with ReloadLobbySequence and spreads over several
 * frames, so tests run the game on before they look at the new lobby.
 */
namespace Pipblade.Game.Tests.UI.Lobby;

public sealed class HomeWindowTests : GameTest
{
    /// <summary>
    /// Looked up on each use, so after a rebuild it gives the new window; it may be used only while
    /// a home window is open.
    /// </summary>
    private static HomeWindow Home => Service.UI.TryGetWindow<HomeWindow>()!;
    private static ResourcesWindow Bar => Service.UI.TryGetWindow<ResourcesWindow>()!;
    private static bool IsMenuOpen => Service.UI.TryGetWindow<MenuWindowFacade>() is not null;

    [Fact]
    public void A_tab_opens_its_screen_once_and_closes_it_when_left()
    {
        Game.StartInLobby();
        var (menu, changes) = (Game.WaitFor<MenuWindowFacade>(), 0);
        Home.OnHomeScreenChanged += () => changes++;

        Game.OpenTab<MenuHomeButton>();
        // The battle tab was open already, so selecting it again must keep the same window and not
        // open a second.
        Assert.Same(menu, Assert.Single(Game.FindAll<MenuWindowFacade>()));

        Game.OpenTab<MenuLeaderboardButton>();
        Assert.False(IsMenuOpen);

        Game.OpenTab<MenuHomeButton>();
        Assert.True(IsMenuOpen);
        // One for each of the three OpenTab calls, so the tap on the tab that was already open
        // counts as well.
        Assert.Equal(3, changes);

        // Closing the home window must take the screen of its selected tab along; the step gives
        // the closing a frame to happen.
        Home.Close();
        Game.Step();
        Assert.False(IsMenuOpen);
    }

    [Theory]
    [InlineData(typeof(MenuLeaderboardButton), typeof(LeaderboardWindow))]
    [InlineData(typeof(MenuModesButton), typeof(ModesWindow))]
    [InlineData(typeof(MenuProgressionRoadButton), typeof(ProgressionRoadWindow))]
    [InlineData(typeof(MenuHomeButton), typeof(MenuWindowFacade))]
    public void A_lobby_built_anew_in_another_language_keeps_the_tab_it_was_on(Type tab, Type screen)
    {
        Game.StartInLobby(new LevelProgress(2, 1, 1));
        // Buttons are matched by their exact type, screens below with IsInstanceOfType, which also
        // accepts a window derived from the type named.
        Game.Press(Game.FindAll<HomeScreenButtonBase>().Single(button => button.GetType() == tab).PressTarget);
        Game.RunUntil(() => Service.UI.CurrentWindows.Any(screen.IsInstanceOfType));

        Texts.Language = "es";
        Service.Sequence.StartSequence(new ReloadLobbySequence());
        // For a while the lookup may still give the old home window, so the wait is for one that
        // is neither closing nor destroyed.
        Game.RunUntil(() => Service.UI.TryGetWindow<HomeWindow>() is { IsClosing: false } home && home.IsAlive());
        Game.Run(1f);

        Assert.Contains(Service.UI.CurrentWindows, screen.IsInstanceOfType);
        Assert.True(Game.FindAll<HomeScreenButtonBase>().Single(button => button.GetType() == tab).IsSelected);
    }

    [Fact]
    public void A_lobby_built_anew_is_seen_neither_gone_nor_on_its_first_tab()
    {
        Game.StartInLobby(new LevelProgress(2, 1, 1));
        Game.OpenTab<MenuLeaderboardButton>();
        Game.Run(1f);

        Texts.Language = "es";
        Service.Sequence.StartSequence(new ReloadLobbySequence());
        // Every frame drawn shows a lobby on the ranks, the old one or the new; the frames between are not drawn.
        var drawn = new List<string>();
        // The frames are stepped one by one, as a gap or a flash of the first tab could last a
        // single frame and be gone after a longer run.
        for (var frame = 0; frame < 30; frame++)
        {
            Game.Step();
            if (Screen.IsPictureHeld)
                continue;
            var lobby = (
                Home: Game.FindAll<HomeWindow>().Count,
                Ranks: Game.FindAll<LeaderboardWindow>().Count,
                Battle: Game.FindAll<MenuWindowFacade>().Count
            );
            // Old and new windows may overlap in a frame, so the home and rank windows need only
            // be present, while a single battle window means the first tab shows. Bad frames are
            // collected so that a failure lists them all.
            if (lobby is not { Home: > 0, Ranks: > 0, Battle: 0 })
                drawn.Add($"frame {frame}: {lobby}");
        }

        Assert.Empty(drawn);
        Assert.False(Home.IsClosing);
        Assert.True(Game.WaitFor<MenuLeaderboardButton>().IsSelected);
    }

    [Fact]
    public void A_tap_while_the_old_lobby_is_held_reaches_nothing_of_the_new_one()
    {
        Game.StartInLobby(new LevelProgress(2, 1, 1));
        Game.Run(1f);
        var menu = Game.WaitFor<MenuWindowFacade>().Node;
        // The spot is taken while the battle tab is open, because the play area cannot be found
        // once the ranks have replaced it.
        var point = ReachableControl
            .FindAll()
            .First(it => it.Node.IsUnder(menu) && $"{it.Node}".Contains("PlayArea"))
            .Point;
        Game.OpenTab<MenuLeaderboardButton>();
        Game.Run(1f);

        Texts.Language = "es";
        Service.Sequence.StartSequence(new ReloadLobbySequence());
        // The player sees the ranks while the new lobby, unseen, stands on its first tab with its play button there.
        Game.RunUntil(() => Screen.IsPictureHeld && Service.UI.TryGetWindow<MenuWindowFacade>() is not null);
        // Tapped as raw input at a position, not through Game.Press, so whatever lies under that
        // point at this moment would receive it.
        InputFeed.Current.Tap(point);
        Game.Run(1f);

        // A tap that got through would have started a run and left the lobby state.
        Assert.Equal(GameState.Lobby, Service.GameFlow.State);
        Assert.True(Game.WaitFor<MenuLeaderboardButton>().IsSelected);
    }

    [Fact]
    public void A_locked_tab_explains_itself_and_only_code_can_select_it()
    {
        Game.StartInLobby();

        // In a fresh game the store is locked, so this must do nothing; the check that the menu is
        // still open, after the two taps, covers this call too.
        Home.SwitchToShop();
        // Each lock answers a tap with what opens it, and its tip keeps clear of the Play button above the bar.
        var play = Game.FindAll<KitButton>().Single(button => button.Node.Name == "Lobby.Play").RectNode.ScreenRect;
        foreach (
            var (open, expected) in (IEnumerable<(Action, string)>)
                [
                    (Game.OpenTab<MenuIAPShopButton>, "Complete Realm 1 Dungeon 4"),
                    (Game.OpenTab<MenuGearButton>, "Complete Realm 1 Dungeon 1"),
                ]
        )
        {
            open();
            var tip = Game.WaitFor<TooltipWindow>(1f);
            Assert.Contains(expected, Game.VisibleTexts(tip));
            // Snug between the two, the bubble's margin may touch the button; the bubble itself does not.
            var bubble = tip.Bubble.ScreenRect;
            Assert.False(bubble.Intersect(play) is { Width: > 1f, Height: > 1f }, $"{bubble} over {play}");
            // Screen height is counted from the bottom edge, so the bubble's lower side must lie
            // within 400 of it.
            Assert.True(bubble.Min.Y < Screen.Rect.Min.Y + 400f, $"{bubble} stands far above its tab");
        }

        Assert.True(IsMenuOpen);

        // Selecting from code passes over the lock that has just refused the tap.
        Home.SelectButton<MenuGearButton>();
        Assert.False(IsMenuOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_would_lead_nowhere_looks_so_and_a_lock_names_the_dungeon_that_opens_it(bool isStoreOpen)
    {
        // Realm 2 has both tabs open; null starts a fresh game with both locked.
        Game.StartInLobby(isStoreOpen ? new(2, 1, 1) : null);
        Game.Step();

        // Not even greyed: a plus that leads nowhere is not there to be tried.
        var store = Game.WaitFor<MenuIAPShopButton>();
        Assert.Equal((isStoreOpen, isStoreOpen), (Game.CanPress("MoreGems"), store.Button.Interactable));
        Assert.Equal(isStoreOpen, Game.FindAll<KitButton>().Exists(button => button.Node.Name == "MoreCoins"));
        // An open tab shows no text at all, so the caption belongs to the lock alone.
        Assert.Equal(isStoreOpen ? [] : ["After 1-4"], Game.VisibleTexts(store));
        Assert.Equal(isStoreOpen ? [] : ["After 1-1"], Game.VisibleTexts(Game.WaitFor<MenuGearButton>()));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_locks_caption_stands_on_one_line_at_full_size_inside_the_narrowest_tab(string language)
    {
        Game.StartInLobby();
        // The lobby is built anew in the chosen language, as the settings' language window has it.
        Texts.Language = language;
        Service.Sequence.StartSequence(new ReloadLobbySequence());
        Game.Run(2f);

        foreach (
            var tab in new HomeScreenButtonBase[] { Game.WaitFor<MenuIAPShopButton>(), Game.WaitFor<MenuGearButton>() }
        )
        {
            // Both locks name a dungeon of realm 1, so "1-" finds the caption in either language.
            var caption = Game.FindAll<Label>()
                .Single(label => label.Node.IsUnder(tab.Node) && label.Text.Contains("1-"));
            var (box, slot) = (caption.RectNode.ScreenRect, tab.RectNode.ScreenRect);
            // Only the first four characters are compared, "Afte" in English, because the two tabs
            // name different dungeons further on.
            Assert.StartsWith(Texts.Format("Lobby.Tab.OpensAfter", 1, 1)[..4], caption.Text);
            // Full size is the theme's smallest text size, so a match means that fitting has not
            // shrunk the caption below it.
            Assert.Equal(
                (1, Theme.SmallestText, false),
                (caption.LineCount, caption.FittedFontSize, caption.Overflows)
            );
            Assert.True(
                caption.PreferredWidth <= box.Width,
                $"{caption.Text}: {caption.PreferredWidth} in {box.Width}"
            );
            Assert.True(box.Min.X >= slot.Min.X && box.Max.X <= slot.Max.X, $"{box} outside {slot}");
        }
    }

    [Fact]
    public void The_gear_dot_follows_the_wallet_while_another_tab_is_selected()
    {
        // The tokens are added as the lobby is prepared, which leaves coins as the one thing that
        // decides the dot below.
        Game.StartInLobby(
            new LevelProgress(1, 6, 1),
            () => Service.Combinations.AddCombinationTokens(CombinationType.Pair, 100)
        );
        // The dot may be switched off at this point, so inactive nodes are searched as well.
        var dot = Game.WaitFor<MenuGearButton>().Node.GetAllInChildren<Pulse>(includeInactive: true).Single().Node;
        Service.Wallet.TrySpend(
            CurrencyType.Coins,
            Service.Wallet.GetAmountOf(CurrencyType.Coins),
            TransactionPlacement.Unknown
        );
        // No frame is run between a change in the wallet and the check, so the dot has to follow
        // within the same call.
        Assert.False(dot.IsActive);

        Service.Wallet.Add(CurrencyType.Coins, 10_000, TransactionPlacement.Unknown);
        Assert.True(dot.IsActive);

        // The coins and tokens are still there; selecting the tab is itself what puts the dot out.
        Home.SelectButton<MenuGearButton>();
        Assert.False(dot.IsActive);
    }

    [Theory]
    [InlineData(GameState.Lobby, "Gems Coins Energy Amber Mana")]
    [InlineData(GameState.Gameplay, "Gems")]
    [InlineData(GameState.Dungeon, "Essence Gems Coins")]
    [InlineData(GameState.Won, "Essence Gems Coins Mana")]
    public void The_currency_bar_shows_what_matters_in_each_state(GameState state, string expected)
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true })
            .With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        Game.StartInLobby();

        Service.GameFlow.SetState(state);
        // Both sides are sorted, so the order on the bar does not matter.
        Assert.Equal(expected.Split(' ').Order(), ShownCurrencies().Order());

        // With the battle window closed, energy and mana must go in every state: the lobby row is
        // left with gems, coins and amber.
        Service.UI.TryClose<MenuWindowFacade>();
        Assert.Equal(expected.Split(' ').Except(["Energy", "Mana"]).Order(), ShownCurrencies().Order());
    }

    [Fact]
    public void Leaving_the_battle_tab_closes_it_first_except_for_the_store_and_the_bar_follows_that_order()
    {
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = true }).StartInLobby(new(2, 4, 1));
        Game.WaitFor<MenuWindowFacade>();
        var events = new List<string>();
        // Subscribed only once the battle window is open, so its own opening is not recorded.
        Service.UI.NewWindowOpened += window => Record("open", window);
        Service.UI.WindowClosed += window => Record("close", window);

        Home.SelectButton<MenuGearButton>();
        Assert.Equal(["close battle", "open gear"], events);
        Assert.DoesNotContain("Mana", ShownCurrencies());

        Home.SelectButton<MenuHomeButton>();
        events.Clear();
        Home.SwitchToShop();
        // For the store the order is reversed, and mana stays on the bar although the battle
        // window has closed.
        Assert.Equal(["open store", "close battle"], events);
        Assert.Contains("Mana", ShownCurrencies());

        void Record(string change, Window window)
        {
            // A window other than these three gives null, fails the pattern and is not recorded.
            if (
                window switch
                {
                    MenuWindowFacade => "battle",
                    GearWindowTimedUpgrades => "gear",
                    IAPShopWindow => "store",
                    _ => null,
                } is
                { } screen
            )
                events.Add($"{change} {screen}");
        }
    }

    /// <summary>
    /// Requests are counted. After two to show, one to hide leaves the tab up and the second lowers
    /// it; a new request then raises it again in the same window.
    /// </summary>
    [Fact]
    public void A_raised_tab_stays_until_every_request_has_ended_and_a_new_one_keeps_its_window_open()
    {
        Game.Start().CloseLobby();
        var window = Service.UI.CreateWindow<HomeViewOnlyWindow>(WindowGroup.Default);
        var tab = window.GetButton<MenuIAPShopButton>()!.RectNode;

        foreach (
            var (isVisible, isUp) in new[] { (true, true), (true, true), (false, true), (false, false), (true, true) }
        )
        {
            window.AnimateButton<MenuIAPShopButton>(isVisible);
            // Four seconds are enough for the tab to go down but not for the window to close, so
            // the next request still finds it open.
            Game.Run(isUp ? 6f : 4f);
            Assert.Equal(isUp, tab.ScreenPosition.Y > 0f);
            Assert.False(window.IsClosing);
        }

        // This ends the only request left, and with no new one following the window closes by
        // itself.
        window.AnimateButton<MenuIAPShopButton>(false);
        Game.WaitUntilGone<HomeViewOnlyWindow>(6f);
    }

    /// <summary>
    /// A currency without an indicator gives null and is left out, just like one whose indicator is
    /// hidden.
    /// </summary>
    private static IEnumerable<string> ShownCurrencies() =>
        Enum.GetValues<CurrencyType>()
            .Where(currency => Bar.GetCurrencyIndicator(currency) is { Node.IsActive: true })
            .Select(currency => $"{currency}");
}
