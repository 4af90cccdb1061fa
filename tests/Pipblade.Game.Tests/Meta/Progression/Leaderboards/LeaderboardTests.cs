/*
 * Checks the leaderboard from its raw material to its window: parsing and drawing names, drawing
 * flags by weight, letting rivals gain points over time, and ranking the player. Rivals reads the
 * live service data on each use, so points taken before a restart can be compared with those
 * loaded after it. The window tests set up their data in the prepare step.
 */
namespace Pipblade.Game.Tests.Meta.Progression.Leaderboards;

public sealed class LeaderboardTests : GameTest
{
    private static LeaderboardPlayerData[] Rivals => Service.Leaderboard.LeaderboardData.LeaderboardPlayersData;

    /// <summary>
    /// A line of hyphens ends up blank and is dropped, outer spaces are trimmed, and the space
    /// inside a name stays.
    /// </summary>
    [Fact]
    public void Names_lose_their_hyphens_and_blank_lines() =>
        Assert.Equal(["Ash", "Bo Peep"], LeaderboardConfig.ParseNames("-Ash-\r\n---\n\n Bo Peep "));

    [Fact]
    public void A_rivals_flag_is_drawn_by_weight_and_none_to_draw_gives_the_default()
    {
        Game.Start();
        var picture = ConfigsData.FlagConfig.CountryFlags[0].FlagSprite;
        var flags = new FlagConfig
        {
            DefaultFlagID = "None",
            CountryFlags =
            [
                .. new[] { ("A", 1f), ("B", 1f), ("C", 2f) }.Select(flag => new CountryFlag
                {
                    CountryCode = flag.Item1,
                    FlagSprite = picture,
                    RandomWeight = flag.Item2,
                }),
            ],
        };

        // C holds 2 of the 4 parts of weight, so about 2,000 of 4,000 draws. The spread is about
        // 32, which puts the limits some six deviations away and makes a chance failure very
        // unlikely.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => flags.GetRandomCountryId() == "C"), 1800, 2200);
        Assert.Equal("None", new FlagConfig { DefaultFlagID = "None" }.GetRandomCountryId());
    }

    [Fact]
    public void The_name_pool_refills_without_repeating_within_a_draw()
    {
        Game.Start();
        // ToList makes the twelve draws once and in order. Left lazy, each later check would draw
        // new names.
        var draws = Enumerable.Range(0, 12).Select(_ => ConfigsData.LeaderboardConfig.GetRandomNames(47)).ToList();

        Assert.All(draws, names => Assert.Equal(47, names.Distinct().Count()));
        Assert.Empty(draws[0].Intersect(draws[1]));
    }

    /// <summary>
    /// The cases fit two rivals for each full two hours: 119 minutes give none, 250 give two
    /// intervals and so 4, and the longest absence stops at 50. The gains are read after a restart,
    /// so they must have been saved.
    /// </summary>
    [Theory]
    [InlineData(119, 0)]
    [InlineData(250, 4)]
    [InlineData(100_000, 50)]
    public void A_few_rivals_improve_for_each_interval_away_and_that_is_saved(int minutes, int improved)
    {
        Game.StartInLobby(prepare: () => Rivals[0].CountryId = "");
        var before = Rivals.Select(rival => rival.Points).ToList();
        Game.Jump(TimeSpan.FromMinutes(minutes));
        Game.OpenTab<MenuLeaderboardButton>();
        Game.Restart();

        var gains = Rivals.Zip(before, (rival, points) => rival.Points - points).Where(gain => gain != 0).ToList();
        Assert.Equal(improved, gains.Count);
        Assert.All(gains, gain => Assert.InRange(gain, 10, 19));
        Assert.NotEmpty(Rivals[0].CountryId);
    }

    [Fact]
    public void The_player_card_shows_a_typed_name_as_it_stands()
    {
        const string Name = "<size=300>Al";
        Game.StartInLobby(prepare: () => Service.Player.ChangePlayerName(Name));
        Assert.Contains(Name, Game.VisibleTexts(Game.WaitFor<PlayerInfo>()));
    }

    [Theory]
    [InlineData(0, 75239, false)]
    [InlineData(500, 37645, false)]
    [InlineData(999, 126, false)]
    [InlineData(1000, 50, false)]
    [InlineData(2000, 49, true)]
    [InlineData(99_000, 1, true)]
    public void The_player_is_ranked_on_the_list_or_estimated_below_it(int highscore, int rank, bool isListed)
    {
        const string Name = "<b>Al";
        Game.StartInLobby(prepare: () =>
        {
            // The ladder falls by 1,000 a place, and the last rival holds 1,000. A score of 2,000
            // ties with place 49 and takes it. Scores below 1,000 fit a straight line from rank
            // 75239 at zero to 50 at 1,000, rounded up.
            foreach (var (index, rival) in Rivals.Index())
                rival.Points = (Rivals.Length - index) * 1000;
            Service.Player.TryUpdateHighscore(highscore);
            Service.Player.ChangePlayerName(Name);
        });

        Game.OpenTab<MenuLeaderboardButton>();

        var rows = Game.WaitFor<LeaderboardWindow>().Node.GetAllInChildren<LeaderboardElement>();
        var texts = rows.Select(row => row.Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList())
            .ToList();
        Assert.Equal(51, rows.Count);
        Assert.Equal([$"{rank}", Name, $"{highscore}"], texts[^1]);
        // A listed player appears in the ranking and again in the fixed last row. The row count
        // stays at 51 either way.
        Assert.Equal(isListed ? 2 : 1, texts.Count(row => row.Contains(Name)));
    }
}
