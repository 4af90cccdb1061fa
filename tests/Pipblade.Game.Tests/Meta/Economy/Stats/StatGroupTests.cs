namespace Pipblade.Game.Tests.Meta.Economy.Stats;

public sealed class StatGroupTests : GameTest
{
    private readonly DodgeValueStatGroup _dodge = new() { Stats = [new(0.10f), new(0.125f), new(0.155f)] };

    [Fact]
    public void A_level_outside_the_table_is_reported_and_clamped()
    {
        Assert.Equal([0.10f, 0.10f, 0.155f, 0.155f], new[] { 0, 1, 3, 4 }.Select(level => _dodge.Get(level).Value));
        Assert.Null(_dodge.GetByLevel(4));
        Assert.Equal(3, Game.TakeErrors().Count);
    }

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
}
