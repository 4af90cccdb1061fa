/*
 * Checks that a tour of the game reports the flaws it is meant to find, and none where there are
 * none. Each stop declared below starts a game, builds a screen for the case and calls Shoot; the
 * tests pass it to Visit and then read the tour's findings. One test leaves the tour out and lets
 * a bot play up to a lesson before calling Snags directly. Many findings are matched by the name
 * given to the screen's root, such as Flawed or Snagged, so that those from elsewhere do not
 * count.
 */
namespace Pipblade.Game.Tests;

public sealed class TourTests : GameTest
{
    [Fact]
    public void The_tour_names_unfinished_and_overflowing_labels_and_windows_that_it_has_not_seen()
    {
        var tour = new Tour(_ => { });

        tour.Visit(new FlawedStop(), Game);

        // The two are the bare key "Shop.Title" and the unfilled "Gain {0} gems"; "Done.", "x1.5"
        // and "v0.1.0" hold dots too but are proper texts.
        Assert.Equal(2, tour.RawTexts.Count(finding => finding.Contains("Flawed/")));
        Assert.Contains("Unbreakable", Assert.Single(tour.Overflows, finding => finding.Contains("Flawed/")));
        // The stop waits for this window to go before it shoots, so the tour has not seen it.
        Assert.Contains(nameof(SceneLoadingWindow), tour.WindowsNotShown);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_charms_description_fits_its_card_on_the_charms_sheet(string language)
    {
        // Set before Visit, so that the stop is drawn in this language.
        Game.Language = language;
        var tour = new Tour(_ => { });

        tour.Visit(new CharmsStop(), Game);

        Assert.Empty(tour.Overflows);
    }

    [Fact]
    public void The_tour_names_what_a_player_trips_over()
    {
        var tour = new Tour(_ => { });

        tour.Visit(new SnaggedStop(), Game);

        var snags = tour.Snags;
        // Assert.Single with a filter demands exactly one match, so a flaw reported twice fails as
        // well as one missed.
        Assert.Contains("Tiny", Assert.Single(snags.SmallTexts, finding => finding.Contains("Snagged/")));
        Assert.Contains("Cut off", Assert.Single(snags.Clipped, finding => finding.Contains("Snagged/")));
        Assert.Contains("Snagged/Idle", Assert.Single(snags.DeadControls));
        Assert.Contains("Snagged/Backdrop", Assert.Single(snags.Covered));
    }

    [Fact]
    public void The_tour_names_a_text_that_the_lessons_cast_stands_over()
    {
        var tour = new Tour(_ => { });

        tour.Visit(new CastStop(), Game);

        Assert.Contains("cast stands over", Assert.Single(tour.Snags.Covered, finding => finding.Contains("Crowded")));
    }

    [Fact]
    public void The_tour_names_a_picture_that_the_player_looks_for_under_the_lessons_bubble()
    {
        var tour = new Tour(_ => { });

        tour.Visit(new CastStop(keptInSight: true), Game);

        Assert.Contains(tour.Snags.Covered, finding => finding.Contains("the lesson's bubble covers"));
    }

    [Fact]
    public void A_hand_pointing_at_a_cards_price_over_the_card_is_measured_against_the_price_and_the_cards_face()
    {
        Game.StartAsNewPlayer();
        // The bot plays with a fixed seed until the lesson points at something; the extra second
        // gives the hand time to settle before it is measured.
        new Bot(Game, new SensibleStrategy(new Random(1)), new Tally()).PlayUntil(() =>
            Service.Tutorial.CurrentTutorialDataConfig?.Name == "FirstShopPurchaseTutorial"
            && Service.UI.TryGetWindow<TutorialWindow>()?.Pointing is not null
        );
        Game.Run(1f);

        var snags = new Snags();
        snags.Inspect(Game, "Shop");

        Assert.Empty(snags.Covered);
        Assert.Empty(snags.CoveredNearby);
    }

    [Fact]
    public void Pressing_each_control_names_the_one_whose_handler_changes_nothing()
    {
        var tour = new Tour(_ => { }) { Presses = new ControlPresses() };
        var games = new List<GameDriver>();
        GameDriver NewGame()
        {
            // The former game is disposed before the next is made, so no two run side by side; the
            // last one is left to the finally block below.
            games.LastOrDefault()?.Dispose();
            games.Add(new GameDriver());
            return games[^1];
        }

        try
        {
            tour.Visit(new PressedStop(), NewGame);
        }
        finally
        {
            games.LastOrDefault()?.Dispose();
        }

        Assert.Contains("Pressed/Plus", Assert.Single(tour.Snags.DeadControls));
        // Opener, Plus, Saver and Explained; Explained counts as answering, since its tooltip
        // shows while it is held.
        Assert.Equal(4, tour.Presses.Pressed);
        // The first visit, then one more after each press that answered: the opened window, the written save and the
        // tooltip shown while held.
        Assert.Equal(4, games.Count);
    }

    /// <summary>Buttons that all have a handler: one does nothing, one opens a window, one saves, one explains itself while held.</summary>
    private sealed class PressedStop : TourStop
    {
        public override void Visit(GameDriver game, Tour tour)
        {
            game.Start().WaitUntilGone<SceneLoadingWindow>();
            var screen = Service.UI.GetCanvas(WindowGroup.Overlay).Child("Pressed").Stretch();
            // Over the lobby, so that only these three are in reach.
            screen.Child("Backdrop").Stretch().Blocking();
            screen
                .Button(
                    "Common.Close",
                    Tone.Blue,
                    () => Service.UI.CreateWindow<SettingsWindowSimple>(WindowGroup.Popup)
                )
                .Named("Opener")
                .At(0f, -300f);
            // The one dead control: it has a handler, but nothing in the game changes when it
            // runs.
            screen.Button("Common.Continue", Tone.Green, () => { }).Named("Plus").At(0f, -500f);
            screen.Button("Common.Close", Tone.Red, Service.Save.Commit).Named("Saver").At(0f, -700f);
            // Its tap does nothing, but held it explains itself.
            var explained = screen.Button("Common.Continue", Tone.Violet, () => { }).Named("Explained").At(0f, -900f);
            explained.Node.Add<TooltipOnHoldShower>().Setup("What it is for", explained);
            tour.Shoot();
        }
    }

    private sealed class SnaggedStop : TourStop
    {
        public override void Visit(GameDriver game, Tour tour)
        {
            game.Start().WaitUntilGone<SceneLoadingWindow>();
            var screen = Service.UI.GetCanvas(WindowGroup.Overlay).Child("Snagged").Stretch();
            // Its tooltip would stand above it, and the screen's edge pushes it down over it.
            var backdrop = screen.Child("Backdrop").Stretch().Blocking();
            // With the lower limit lifted, nothing keeps the text from being this small.
            screen.Label(TextStyle.Caption with { Size = 20f }).Showing("Tiny").With(it => it.MinFontSize = 0f);
            screen.Label(TextStyle.Caption).Showing("Cut off").At(Anchor.Left, 0f, 300f).Sized(300f, 60f);
            // No handler at all, unlike the button below, whose handler is empty; without presses
            // the tour reports just this one as dead.
            screen.Button("Common.Continue", Tone.Green, null).Named("Idle").At(0f, -500f);
            screen.Button("Common.Close", Tone.Red, () => { }).At(0f, -700f);
            TooltipWindow.Open().Setup("A bubble over what it explains", backdrop, isUiSpace: true);
            tour.Shoot();
        }
    }

    /// <summary>
    /// Sir Pip over a screen full of text, or over a picture that a player looks for which fills it, where no stance
    /// keeps him clear of it.
    /// </summary>
    private sealed class CastStop(bool keptInSight = false) : TourStop
    {
        public override void Visit(GameDriver game, Tour tour)
        {
            game.Start().WaitUntilGone<SceneLoadingWindow>();
            // A lesson left running could bring its own bubble into the picture, beside the dialog
            // played below.
            Tutorials.StopTutorial();
            var screen = Service.UI.GetCanvas(WindowGroup.Default).Child("Crowded").Stretch();
            if (keptInSight)
                screen.Child("Map").Stretch().With(new KeptInSight());
            else
            {
                screen
                    .Label(TextStyle.Body)
                    .Showing(string.Join(" ", Enumerable.Repeat("Read every word.", 400)))
                    .Stretch();
            }

            var pip = new Template<RectNode>(Portraits.SirPip);
            // Play finds the dialog by its ID, so it has to be in the config's list first.
            ConfigsData.NarrativeGlobalConfig.Dialogs.Add(
                new NarrativeDialogConfig
                {
                    ID = "Crowded",
                    NarrativeSteps =
                    [
                        new SlideIn { CharacterLeftVisualNew = pip },
                        new TextDialog { Speech = ["Narrative.Welcome.1"] },
                    ],
                }
            );
            Service.Narrative.Play("Crowded", () => { });
            // The delay gives the character time to slide in and the bubble to open.
            tour.Shoot(after: 1.5f);
        }

        private static TutorialService Tutorials => Service.Tutorial;
    }

    private sealed class FlawedStop : TourStop
    {
        public override void Visit(GameDriver game, Tour tour)
        {
            game.Start().WaitUntilGone<SceneLoadingWindow>();
            var column = Service.UI.GetCanvas(WindowGroup.Overlay).Column().Named("Flawed");
            foreach (var text in new[] { "Shop.Title", "Gain {0} gems", "Done.", "x1.5", "v0.1.0" })
                column.Label(TextStyle.Caption).Showing(text);
            // One word cannot wrap, so 40 by 40 is too small for it and it overflows.
            column.Label(TextStyle.Caption).Showing("Unbreakable").Sized(40, 40);
            tour.Shoot();
        }
    }
}
