/*
 * Checks parsing, comparing and printing of version numbers.
 */
namespace Pipblade.Game.Tests.App.Flow;

public sealed class GameVersionTests
{
    [Theory]
    [InlineData("0.6.9", "0.7", -1)]
    [InlineData("0.7.0.5", "0.7", 0)]
    [InlineData("1.10", "1.9", 1)]
    public void Versions_compare_by_number(string left, string right, int order) =>
        Assert.Equal(order, new GameVersion(left).CompareTo(new GameVersion(right)));

    [Fact]
    public void Missing_numbers_print_as_zero_and_a_part_that_is_no_number_fails()
    {
        Assert.Equal(
            ("1.2.0", true),
            (new GameVersion("1.2").ToString(), new GameVersion("0.7.0") == new GameVersion("0.7"))
        );
        Assert.Throws<FormatException>(() => new GameVersion(""));
        Assert.Throws<FormatException>(() => new GameVersion("1.x"));
    }
}
