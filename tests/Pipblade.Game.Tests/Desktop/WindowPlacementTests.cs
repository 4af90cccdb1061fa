using Pipblade.Desktop.Devices;

namespace Pipblade.Game.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly (int, int) Smallest = (270, 480);
    private static readonly DesktopArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, -200, 1280, 1440)];

    [Fact]
    public void A_placement_comes_back_from_the_data_folder_as_it_was_left()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        Assert.Null(WindowPlacement.Read(folder));

        var placement = new WindowPlacement(1930, -150, 600, 1000, IsFullScreen: true);
        placement.Write(folder);
        Assert.Equal(placement, WindowPlacement.Read(folder));
        placement.Write(folder);
        Assert.Equal([WindowPlacement.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "X": "left", "Y": 0, "Width": 600, "Height": 1000 }""")]
    [InlineData("""{ "X": 0, "Y": 0, "Width": 1e40, "Height": 1000 }""")]
    public void A_broken_file_is_ignored(string text)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), text);
        Assert.Null(WindowPlacement.Read(folder));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(100, 50, 600, 1000, true)]
    [InlineData(1900, -100, 600, 1000, true)] // most of it on the second monitor
    [InlineData(1850, 500, 600, 500, true)] // across the edge, with most of its top on the second
    [InlineData(-530, 50, 600, 1000, false)] // too little of its top on a monitor to grab it
    [InlineData(100, 1060, 600, 500, false)] // its top half off the first monitor's bottom
    [InlineData(-700, 50, 600, 1000, false)] // left of every monitor
    [InlineData(3300, 0, 600, 1000, false)] // where a third monitor used to be
    [InlineData(100, 50, 200, 400, false)] // smaller than the game allows
    [InlineData(0, 0, 1920, 1500, false)] // taller than the first monitor, wider than the second
    [InlineData(1920, -200, 1280, 1440, true)] // the whole of the second monitor
    public void A_placement_opens_only_where_the_window_can_be_grabbed(int x, int y, int width, int height, bool fits)
    {
        Assert.Equal(fits, new WindowPlacement(x, y, width, height, false).FitsOn(TwoMonitors, Smallest));
    }

    [Theory]
    [InlineData(60, false, true, 60)]
    [InlineData(60, true, true, 10)]
    [InlineData(60, false, false, 10)]
    [InlineData(5, false, false, 5)]
    public void A_window_in_the_background_draws_at_most_ten_frames_a_second(
        int target,
        bool isMinimised,
        bool isFocused,
        int rate
    ) => Assert.Equal(rate, FrameCap.RateFor(target, isMinimised, isFocused));
}
