/*
 * Tests what a player can change in the profile and settings windows: name, banner, figurine,
 * language, account and play log. The tests mostly press through the windows as a player would,
 * then read the services, often after Game.Restart to show that the choice was saved. Accepting a
 * language and signing in both rebuild the lobby, so a window found before that is out of date
 * afterwards.
 */
namespace Pipblade.Game.Tests.UI.Lobby;

public sealed class ProfileAndSettingsTests : GameTest
{
    [Fact]
    public void A_name_is_saved_as_it_is_typed_and_never_gains_the_pencil()
    {
        Game.StartInLobby();
        // The name starts as "You" and gains one letter per session: "Your", then "Yours". The
        // profile is never closed before the restart, so typing alone must save. A pencil saved
        // with the name would turn up in the second round and spoil the result.
        foreach (var letter in new[] { "r", "s" })
        {
            Game.Press("Profile");
            Game.Press("PlayerName");
            Game.Type(letter);
            Game.Restart();
        }

        Assert.Equal("Yours", Service.Player.PlayerName);
        Assert.Contains("Yours", Game.VisibleTexts(Game.WaitFor<PlayerInfo>()));
    }

    [Fact]
    public void A_name_of_ones_own_stays_through_a_change_of_language()
    {
        Game.StartInLobby();
        Service.Player.ChangePlayerName("Rollo");
        Game.Press("Settings");
        Game.Press("Settings.Language");
        // The second flag is Spanish, as the flags follow the order of the localization config.
        Game.Press(Game.FindAll<LanguageButton>()[1]);
        Game.Press("Common.Confirm");
        Game.Run(1f);

        // An unchanged name is translated, "You" to "Tú", so a chosen one has to be told apart
        // from it.
        Assert.Equal(("es", "Rollo"), (Texts.Language, Service.Player.PlayerName));
    }

    [Fact]
    public void The_banner_and_an_earned_figurine_are_saved_when_the_profile_closes()
    {
        Game.StartInLobby();
        Game.Press("Profile");
        Game.Press("Sun");
        Game.Press("Fletch");
        // A figurine that is still locked takes no tap.
        Assert.False(Game.CanPress("Nugget"));
        Game.Press("Close");

        Game.Restart();

        // The tap on "Fletch" is saved under the hero's data name, HeroRanger, not under the name
        // shown.
        Assert.Equal(("Sun", "HeroRanger"), (Service.Player.FlagID, Service.HeroFigurineService.EquippedHeroData.Name));
    }

    [Fact]
    public void The_banner_row_opens_at_the_players_banner()
    {
        // The banner is set while the lobby is prepared, so the row already finds it when the
        // profile opens.
        Game.StartInLobby(prepare: () => Service.Player.ChangeFlag("Tower"));
        Game.Press("Profile");
        Game.Run(0.5f);

        var flags = ConfigsData.FlagConfig.CountryFlags;
        var row = Game.WaitFor<PlayerNameInput>().Node.GetAllInChildren<ScrollView>().Single();
        // The row scrolls from 0 at the first banner to 1 at the last, so of eleven banners the
        // one at index 5 would stand at 0.5.
        var expected = (float)flags.FindIndex(flag => flag.CountryCode == "Tower") / (flags.Count - 1);
        Assert.Equal(expected, row.HorizontalPosition, 0.001f);
    }

    [Fact]
    public void Spanish_is_taken_only_once_accepted_and_then_speaks_at_once_and_after_a_restart()
    {
        var menu = Game.StartInLobby().WaitFor<MenuWindowFacade>();
        Game.Press("Settings");
        ChooseSpanish();
        // Closing the window instead of confirming must leave the game in English.
        Game.Press("Close");
        Assert.Equal(("en", true), (Texts.Language, Game.VisibleTexts().Contains("Play")));

        ChooseSpanish();
        Game.Press("Common.Confirm");
        Game.Run(1f);

        // The battle window is a new one, and the only one: the old lobby has gone and not merely
        // been relabelled.
        Assert.NotSame(menu, Assert.Single(Game.FindAll<MenuWindowFacade>()));
        Assert.True(Game.CanPress("Jugar"));
        Assert.Equal(
            ("es", true, false),
            (Texts.Language, Game.VisibleTexts().Contains("Jugar"), Game.VisibleTexts().Contains("Play"))
        );
        Assert.Contains("Tú", Game.VisibleTexts(Game.WaitFor<PlayerInfo>()));

        Game.Restart();

        Assert.Equal(("es", true), (Texts.Language, Game.VisibleTexts().Contains("Jugar")));

        void ChooseSpanish()
        {
            Game.Press("Settings.Language");
            var flags = Game.FindAll<LanguageButton>();
            // The order is checked because the press below picks Spanish by its place in the list.
            Assert.Equal(
                ["en", "es"],
                ConfigsData.LocalizationConfig.LocalizationDatas.Select(language => language.Key)
            );
            Game.Press(flags[1]);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Each_flag_names_its_own_language_in_that_language_on_the_window(string language)
    {
        Game.StartInLobby();
        // No rebuild is needed here, since the settings and language windows are opened only after
        // the change.
        Texts.Language = language;
        Game.Press("Settings");
        Game.Press("Settings.Language");
        Game.Run(0.5f);

        var frame = Game.WaitFor<LanguagePopupWindow>().Node.GetInChildren<PopupFrame>()!;
        var (panel, title) = (frame.RectNode.ScreenRect, frame.Ribbon.RectNode.ScreenRect);
        var buttons = Game.FindAll<LanguageButton>();
        // The same two names are expected whichever language the game is in.
        Assert.Equal(["English", "Español"], buttons.Select(button => button.NameLabel.PlainText));
        Assert.All(
            buttons,
            button =>
            {
                var (name, flag) = (button.NameLabel, button.Node.GetInChildren<Image>()!.RectNode.ScreenRect);
                var rect = name.RectNode.ScreenRect;
                Assert.False(name.Overflows);
                Assert.True(name.FittedFontSize >= Theme.SmallestText, $"{name.FittedFontSize}");
                Assert.True(panel.Contains(rect.Min) && panel.Contains(rect.Max), $"{rect} outside {panel}");
                // Under its own flag, and the flag under the title.
                Assert.InRange(rect.Center.X - flag.Center.X, -1f, 1f);
                Assert.False(rect.Overlaps(flag) || flag.Overlaps(title), $"{rect}, {flag}, {title}");
            }
        );
    }

    [Fact]
    public void The_player_can_sign_in_and_out_and_delete_the_account()
    {
        Game.StartInLobby();
        var auth = Service.Get<AuthService>();
        // The cloud copy is a file under the test's data folder, so its presence shows whether the
        // account's save was stored or deleted.
        var cloudCopy = Path.Combine(Game.DataFolder, "Cloud", CloudSaveService.Key + ".pipblade");
        SignIn();
        Game.RunUntil(() => File.Exists(cloudCopy));
        Game.Press("Account.SignOut");
        Assert.False(auth.IsAuthenticated);

        SignIn();
        Game.Press("Account.Delete");
        // Declining the question must leave the player signed in.
        Game.Press("Common.Cancel");
        Assert.True(auth.IsAuthenticated);

        Game.Press("Account.Delete");
        Game.Press("Account.Delete.Accept");
        // The deletion takes some frames; the sign-in button coming back marks its end.
        Game.RunUntil(() => Game.CanPress("Account.SignIn"));
        Assert.False(auth.IsAuthenticated);
        Assert.False(File.Exists(cloudCopy));

        void SignIn()
        {
            OpenSettings();
            Game.Press("Account.SignIn");
            Game.RunUntil(() => auth.IsAuthenticated);
            Game.WaitUntilGone<SynchronizationWindow>();
            // Signing in rebuilt the lobby, which closed the settings: they are back, with the account as it now is.
            Game.RunUntil(() => Game.CanPress("Account.SignOut"));
        }

        void OpenSettings()
        {
            Game.Run(1f);
            // After signing out the settings are still open and their button is out of reach, so
            // it is pressed only when it can be.
            if (Game.CanPress("Settings"))
                Game.Press("Settings");
        }
    }

    /// <summary>
    /// Without the cloud only signing in goes, while outside the lobby the language goes as well,
    /// even with the cloud on.
    /// </summary>
    [Theory]
    [InlineData(GameState.Lobby, true, true, true)]
    [InlineData(GameState.Lobby, false, true, false)]
    [InlineData(GameState.Dungeon, true, false, false)]
    public void Whatever_rebuilds_the_lobby_is_offered_only_there(
        GameState state,
        bool hasCloud,
        bool offersLanguage,
        bool offersSignIn
    )
    {
        Game.With(new CloudSaveRemoteConfig { IsEnabled = hasCloud }).StartInLobby();
        Service.GameFlow.SetState(state);

        Game.Press("Settings");
        Game.Run(0.5f);

        Assert.Equal(
            (offersLanguage, offersSignIn),
            (Game.CanPress("Settings.Language"), Game.CanPress("Account.SignIn"))
        );
    }

    [Fact]
    public void The_play_log_stays_off_once_it_is_switched_off()
    {
        Game.StartInLobby();
        Game.Press("Settings");
        Game.Press("Settings.Privacy");
        Game.Press("Switch");

        Game.Restart();

        // Read after the restart, so the answer comes from what was saved.
        Assert.False(AnalyticsConsent.IsGiven);
    }

    [Theory]
    [InlineData("Settings.Privacy", "Common.Ok")]
    [InlineData("Settings.Language", null)]
    public void A_window_opened_over_the_settings_shows_the_only_cross_until_it_closes(string entry, string? leave)
    {
        Game.StartInLobby();
        Game.Press("Settings");
        // The settings' cross is kept from the start, so the same button can be followed as it is
        // hidden, shown again and pressed.
        var settings = Cross(Game.WaitFor<SettingsWindowSimple>());
        Game.Press(entry);
        Game.Run(0.5f);
        // The window opened last stands at the end of the list.
        var upper = Service.UI.CurrentWindows[^1];
        Assert.True(Cross(upper).Node.IsActiveInHierarchy);
        Assert.False(settings.Node.IsActiveInHierarchy);

        // Without a named button the upper window is left by its own cross.
        if (leave is null)
            Game.Press(Cross(upper));
        else
            Game.Press(leave);
        Game.RunUntil(() => !Service.UI.CurrentWindows.Contains(upper));
        Assert.True(settings.Node.IsActiveInHierarchy);
        Game.Press(settings);
        Game.Run(0.5f);
        Assert.Null(Service.UI.TryGetWindow<SettingsWindowSimple>());

        // Inactive frames are searched too, as one of them may be hidden under another window.
        static KitButton Cross(Window window) =>
            window.Node.GetAllInChildren<PopupFrame>(includeInactive: true)[0].CloseButton;
    }
}
