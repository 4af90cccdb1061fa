/*
 * Checks how a stat table answers for levels outside its range and how stat values turn into
 * display text.
 */
namespace Pipblade.Game.Tests.Meta.Economy.Stats;

public sealed class StatGroupTests : GameTest
{
    private readonly DodgeValueStatGroup _dodge = new() { Stats = [new(0.10f), new(0.125f), new(0.155f)] };

    [Fact]
    public void A_level_outside_the_table_is_reported_and_clamped()
    {
        // Levels count from 1, so 0 and 4 fall back to the first and last entries. Those two
        // lookups and the null from GetByLevel make the three errors.
        Assert.Equal([0.10f, 0.10f, 0.155f, 0.155f], new[] { 0, 1, 3, 4 }.Select(level => _dodge.Get(level).Value));
        Assert.Null(_dodge.GetByLevel(4));
        Assert.Equal(3, Game.TakeErrors().Count);
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 shows as 12 and 15.5 as 16. Level 9 clamps to the last
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(2, false, "12%")]
    [InlineData(3, false, "16%")]
    [InlineData(9, false, "16%")]
    [InlineData(2, true, "3%")]
    public void Fractions_show_as_whole_percent_with_halves_to_even(int level, bool onlyDelta, string shown)
    {
        Game.Start();

        Assert.Equal(shown, _dodge.GetDisplayedData(level, onlyDelta, targetDeltaLevel: 2).Value);
    }

    public static TheoryData<IStat, IStat?, string> Plain =>
        new()
        {
            { new FloatStat(1.5f), null, "1.5%" },
            { new RangedFloatStat(0.25f), null, "0.25%" },
            { new FloatStat(0.1f), new FloatStat(0.3f), "0.2%" },
            { new MaxHpValueStat(10), new MaxHpValueStat(25), "15%" },
        };

    /// <summary>
    /// Here 0.25 shows as 0.25%, not 25%. With a target the gain is shown, as in 25 - 10 = 15.
    /// </summary>
    [Theory, MemberData(nameof(Plain))]
    public void Other_stats_show_their_value_or_gain_as_it_stands(IStat stat, IStat? target, string shown)
    {
        Game.Start();

        Assert.Equal(shown, stat.GetDisplayedData(target, ConfigsData.StatsConfig.StatViewDatas[0]).Value);
    }
}
