/*
 * Plays the lobby in a running game and checks what the realm cards and the scenery behind them
 * show. Each test starts Game at a chosen progress or lesson, moves it on by tabs, steps or raw
 * pointer input, then reads nodes, pictures and screen rectangles back. Service and the cards are
 * looked up after the start, since they belong to the game it set up. Expected values come partly
 * from the same Service that feeds the lobby, so the checks follow the configured realms.
 */
namespace Pipblade.Game.Tests.UI.Lobby.Realms;

public sealed class RealmCardTests : GameTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_lessons_cast_keeps_off_the_realms_name_and_length_while_it_points_at_play(string language)
    {
        const string lesson = "AfterTrophyRoadClosedTutorialConfig";
        Game.Language = language;
        Game.StartBefore(lesson);
        // Between lessons the step may be null; the comparison is then false and the lessons
        // simply go on.
        Game.FollowLessons(() => Service.Tutorial.CurrentTutorialStepData?.DialogName == "NextRun");
        Game.Run(2.6f);

        // Several cards stand in the carousel, so the one nearest the middle is taken as the card
        // being pointed at.
        var card = Game.FindAll<RealmCard>().MinBy(card => card.DistanceFromMiddle)!;
        var name = card.Node.GetAllInChildren<Ribbon>().Single().Label;
        var length = card
            .Node.GetAllInChildren<Label>()
            .Single(label =>
                label.PlainText.StartsWith(Texts.Get("Lobby.Realm.Length").Trim(), StringComparison.Ordinal)
            );
        var view = Game.WaitFor<NarrativeView>();
        var figure = view
            .CharacterLeft.PrefabParent.GetAllInChildren<Image>()
            .Single(image => image.Node.Name == Portraits.FigureName)
            .RectNode.ScreenRect;
        var bubble = view.TextView.RectNode.ScreenRect;
        foreach (var words in (Label[])[name, length])
        {
            var area = words.RectNode.ScreenRect;
            // Without this a label lying off the screen would pass the two overlap checks below
            // for nothing.
            Assert.True(Screen.Rect.Contains(area.Center));
            // Edges may touch: an overlap 0.5 wide and 40 high passes, while one of 2 by 40 fails.
            Assert.False(bubble.Intersect(area) is { Width: > 1f, Height: > 1f }, $"the bubble over {words.PlainText}");
            Assert.False(figure.Intersect(area) is { Width: > 1f, Height: > 1f }, $"Sir Pip over {words.PlainText}");
        }
    }

    [Fact]
    public void The_frontier_tells_what_lies_ahead_and_the_realms_behind_it_their_stars()
    {
        Game.StartInLobby(new LevelProgress(2, 2, 1));
        var frontier = Service.Level.HighestUnlockedBiomeId;
        Assert.Equal(1, frontier);
        var stars = new[] { Theme.Icon("Star"), Theme.Icon("StarEmpty") };

        // The position in the list serves as the realm's id, so the cards must be found in realm
        // order.
        foreach (var (biomeId, card) in Game.FindAll<RealmCard>().Index())
        {
            var texts = Game.VisibleTexts(card);
            // The challenges below show stars of their own.
            var inChallenges = card
                .Node.GetAllInChildren<StarChallengeView>(includeInactive: true)
                .SelectMany(view => view.Node.GetAllInChildren<Image>(includeInactive: true))
                .ToHashSet();
            var shownStars = card
                .Node.GetAllInChildren<Image>()
                .Count(image => stars.Contains(image.Picture) && !inChallenges.Contains(image));
            var description = Service.Level.Funnel.Biomes[biomeId].DescriptionLocalized;
            var isUnlocked = Service.Level.IsBiomeUnlocked(biomeId);
            // With the frontier at 1, realm 0 must show three stars and no description, and realm
            // 1 its description and no stars.
            Assert.Equal(
                (biomeId >= frontier, biomeId < frontier ? 3 : 0, !isUnlocked),
                (texts.Contains(description), shownStars, texts.Contains(Texts.Get("Lobby.Realm.Locked")))
            );
        }
    }

    /// <summary>
    /// An id of -1 falls back to the current realm, 1, and 99 lies past the end and opens the last
    /// one. The expected -1 is this test's own mark for that last realm, whose index depends on the
    /// configuration.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(99, -1)]
    public void The_battle_tab_opens_on_the_last_realm_started_or_else_the_current_one(int lastStarted, int expected)
    {
        Game.StartInLobby(new LevelProgress(2, 2, 1));
        Service.Level.LastStartedBiomeId = lastStarted;
        // The lobby already stands when the id is set, so its tab is left and opened again to make
        // the carousel choose.
        Game.OpenTab<MenuLeaderboardButton>();
        Game.OpenTab<MenuHomeButton>();

        var last = Service.Level.Funnel.Biomes.Count - 1;
        Assert.Equal(expected < 0 ? last : expected, Game.WaitFor<RealmCarousel>().SelectedBiomeId);
    }

    /// <summary>
    /// The next realm's scenery is laid under the current one once its card comes into view, and stays the same for the
    /// whole swipe; a rest clears it and lays the current realm's scenery anew.
    /// </summary>
    [Fact]
    public void A_swipe_lays_the_next_realms_scenery_once_and_coming_to_rest_clears_it()
    {
        Game.StartInLobby(new LevelProgress(3, 1, 1));
        var carousel = Game.WaitFor<BiomesViewNew>();
        var (selected, next, current) = (carousel.SelectedBiomeId, Scenery("NextScenery"), Scenery("CurrentScenery"));
        var before = current.Children.Single();
        Assert.Empty(next.Children);

        var (feed, middle) = (InputFeed.Current, carousel.RectNode.ScreenRect.Center);
        feed.Press(middle);
        Game.Step();
        // The first move begins the drag; the cards follow from the next.
        feed.Move(middle + new Vector2(-60f, 0f));
        Game.Step();
        var laid = new List<Node>();
        // Offsets count from the middle, not from the move before, so the cards go back and forth;
        // scenery laid anew on the way would add a second node to the list.
        foreach (var by in (float[])[-200f, -100f, -250f, -150f])
        {
            feed.Move(middle + new Vector2(by, 0f));
            Game.Step();
            laid.Add(Assert.Single(next.Children));
        }

        // A last move too slow for a flick: the carousel returns to where it was.
        Game.Run(0.5f);
        feed.Move(middle + new Vector2(-149f, 0f));
        Game.Step();
        feed.Release(middle + new Vector2(-149f, 0f));
        Game.Run(1f);

        Assert.Single(laid.Distinct());
        Assert.Equal(selected, carousel.SelectedBiomeId);
        Assert.Empty(next.Children);
        // The node kept from before the swipe shows that the current scenery was replaced, not
        // merely left in place.
        Assert.NotSame(before, current.Children.Single());

        Node Scenery(string name) => carousel.Node.Children.Single(node => node.Name == name);
    }
}
