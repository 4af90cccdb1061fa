/*
 * Checks the PvP screens: which places the ranking lists, how the end ranking follows points that
 * come in late, how rivals arrive, and how the arena's colour follows the player's zone. The
 * ranking places and the arrivals are tested by calling their classes directly, while the other
 * tests enter PvP from a lobby with the modes open and move the match on through Game. Those steps
 * depend on their order, since each view is waited for before the state under it is changed.
 */
namespace Pipblade.Game.Tests.UI.Modes.Pvp;

public sealed class PvpWidgetTests : GameTest
{
    /// <summary>
    /// The cut is the first red place: with 14, green stops at 13 and red starts at 14. Each side
    /// gives up to three places round the player, pushed back inside its own range, so player 13
    /// gets 11 12 13 and player 16 gets 15 16 17. With the cut at 3, green has just 1 and 2 to
    /// give.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 20, "1 2 3", "14 15 16")]
    [InlineData(1, 14, 20, "1 2 3", "14 15 16")]
    [InlineData(7, 14, 20, "6 7 8", "14 15 16")]
    [InlineData(13, 14, 20, "11 12 13", "14 15 16")]
    [InlineData(14, 14, 20, "11 12 13", "14 15 16")]
    [InlineData(16, 14, 20, "11 12 13", "15 16 17")]
    [InlineData(19, 14, 20, "11 12 13", "17 18 19")]
    [InlineData(4, 3, 5, "1 2", "3 4 5")]
    public void The_ranking_shows_the_places_round_the_player_and_the_cut(
        int player,
        int qualifying,
        int count,
        string green,
        string red
    )
    {
        Assert.Equal(green, string.Join(' ', PvpLeaderboard.GreenPlaces(player, qualifying)));
        Assert.Equal(red, string.Join(' ', PvpLeaderboard.RedPlaces(player, qualifying, count)));
    }

    [Fact]
    public void A_player_who_falls_off_the_podium_is_listed_under_their_own_result()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterPvp();
        Game.TakePvpLead();
        Game.RunOutPvpClock();
        Game.WaitForPvpResults();
        var ranking = Game.WaitFor<PvpLeaderboardBattleEnd>();
        var match = Service.PvpService;
        Assert.DoesNotContain("Your result", Game.VisibleTexts(ranking));

        // ToList fixes the three rivals before any points are added, because the points change the
        // very order that the query reads. Three rivals passing the leader put the player fourth.
        foreach (var rival in match.CurrentPlayersSortedByPoints.Where(it => !it.IsPlayer).Take(3).ToList())
            match.AddPointsForPlayer(rival.Uid, 20_000);

        var header = ranking.Node.GetAllInChildren<Label>().Single(label => label.PlainText == "Your result");
        var own = Assert.Single(
            ranking.Node.GetAllInChildren<PvpLeaderboardElement>(),
            row => Game.VisibleTexts(row).Contains(match.Player.Name)
        );
        // Y grows upwards, so the smaller value means that the player's row stands below the
        // heading.
        Assert.True(own.Node.LocalPosition.Y < header.Node.LocalPosition.Y);
        Assert.Contains("4", Game.VisibleTexts(own));
    }

    [Theory]
    [InlineData(2, 5f)]
    [InlineData(12, 5f)]
    [InlineData(2, 0f)]
    public void Arrivals_only_rise_and_end_with_everyone_there(int alreadyThere, float duration)
    {
        Game.Start();
        var arrivals = new RivalArrivals(10, alreadyThere, duration);
        // The body runs before IsOver is read, so a duration of 0 also gets one Advance. Found's
        // earlier value is the lower bound, so the case with 12 already there passes only if Found
        // is held to 10 from the start.
        do
        {
            var before = arrivals.Found;
            arrivals.Advance(0.05f);
            Assert.InRange(arrivals.Found, before, 10);
        } while (!arrivals.IsOver);

        Assert.Equal(10, arrivals.Found);
    }

    [Fact]
    public void The_arena_takes_the_colour_of_the_players_zone()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterPvp();
        var background = Game.WaitFor<PvpDungeonBackground>();
        Game.Run(25f);
        Assert.False(background.IsGreen);
        Game.TakePvpLead();
        Assert.True(background.IsGreen);
    }

    [Fact]
    public void The_old_zones_sparks_go_by_the_clock_while_game_time_stands_still()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterPvp();
        var background = Game.WaitFor<PvpDungeonBackground>();
        // The zone's sparks are the last made: the red, then the green.
        var sparks = background.Node.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        var (red, green) = (sparks[^2].Node, sparks[^1].Node);
        Game.Run(1f);
        Assert.False(background.IsGreen);
        Assert.True(red.IsActive);
        Assert.False(green.IsActive);

        Time.Scale = 0f;
        background.SetColors(isGreen: true, instant: false);
        Assert.True(green.IsActive);
        // After 0.2 seconds both zones' sparks are on, and 0.5 seconds later the red ones are off.
        // With the scale at 0, a delay counted in game time would not run out.
        Game.Run(0.2f);
        Assert.True(red.IsActive);
        Game.Run(0.5f);
        Assert.False(red.IsActive);
        Assert.True(green.IsActive);
        Time.Scale = 1f;
    }
}
