using Pipblade.Desktop.Devices;

namespace Pipblade.Game.Tests.Desktop;

public sealed class SmallestSizeHoldTests
{
    private static readonly (int, int) Smallest = (270, 480);
    private static readonly (int, int) LargeScreen = (1408, 1056);

    [Theory]
    // Under the smallest size in either direction, or both; as large or larger is left alone.
    [InlineData(200, 300, 1408, 1056, 270, 480)]
    [InlineData(600, 300, 1408, 1056, 600, 480)]
    [InlineData(200, 900, 1408, 1056, 270, 900)]
    [InlineData(270, 480, 1408, 1056, 0, 0)]
    [InlineData(1000, 1000, 1408, 1056, 0, 0)]
    // A screen smaller than the smallest size: no more than its room, and never smaller than the window is.
    [InlineData(200, 300, 352, 352, 270, 352)]
    [InlineData(200, 352, 352, 352, 270, 352)]
    [InlineData(200, 400, 352, 352, 270, 400)]
    [InlineData(300, 352, 352, 352, 0, 0)]
    public void A_window_under_its_smallest_size_is_asked_to_grow_as_far_as_its_monitor_lets_it(
        int width,
        int height,
        int roomWidth,
        int roomHeight,
        int askedWidth,
        int askedHeight
    )
    {
        var asked = new SmallestSizeHold(Smallest).Ask((width, height), (roomWidth, roomHeight));

        // No width asked for stands for no resize at all.
        (int, int)? expected = askedWidth == 0 ? null : (askedWidth, askedHeight);
        Assert.Equal(expected, asked);
    }

    [Fact]
    public void A_refused_resize_is_asked_for_once_until_the_window_changes_size()
    {
        var hold = new SmallestSizeHold(Smallest);

        Assert.Equal((270, 480), hold.Ask((200, 300), LargeScreen));
        // The window manager keeps it where it was, frame after frame.
        for (var frame = 0; frame < 10; frame++)
            Assert.Null(hold.Ask((200, 300), LargeScreen));
        // The player drags it to another size under the smallest: asked again, once.
        Assert.Equal((270, 480), hold.Ask((220, 300), LargeScreen));
        Assert.Null(hold.Ask((220, 300), LargeScreen));
        // Let grow, then made small again at the size first refused.
        Assert.Null(hold.Ask((270, 480), LargeScreen));
        Assert.Equal((270, 480), hold.Ask((200, 300), LargeScreen));
    }
}
