/*
 * Drives a ScrollView with simulated pointer and wheel input. The constructor fills a 1000-high
 * view with 30 buttons of 200 each, 6000 in all, so Offset runs from 0 at the top to 5000 at the
 * bottom. xUnit builds the class anew for each test, so clicks and scroll position do not carry
 * over.
 */
namespace Pipblade.Engine.Tests.UI;

public sealed class ScrollViewTests : CanvasTest
{
    private readonly ScrollView _list;
    private int _clicks;

    public ScrollViewTests()
    {
        _list = Canvas.ScrollColumn().Sized(600, 1000);
        for (var i = 0; i < 30; i++)
            _list.Content.Clickable($"Item {i}", () => _clicks++).Sized(600, 200);
        Step();
    }

    private float Offset => _list.Content.AnchoredPosition.Y;

    [Fact]
    public void A_wobbly_tap_clicks_and_a_drag_does_not()
    {
        Drag(Screen.Center, new Vector2(0, 10));
        Assert.Equal((1, 0f), (_clicks, Offset));

        Drag(Screen.Center, new Vector2(0, 60));
        Assert.Equal(1, _clicks);
        Assert.True(Offset > 0);
    }

    [Fact]
    public void A_flick_coasts_and_comes_to_rest()
    {
        Drag(Screen.Center, new Vector2(0, 300));
        var released = Offset;
        Run(5f);

        // Gaining at least 300 after the release proves the coasting; 5000 is the end of the list.
        Assert.InRange(Offset, released + 300, 5000);
        Assert.Equal(Vector2.Zero, _list.Velocity);
    }

    [Theory]
    [InlineData(MovementType.Elastic, -200, -100)]
    [InlineData(MovementType.Clamped, -0.01f, 0.01f)]
    public void Pulling_past_the_top_is_resisted_and_undone(MovementType movement, float least, float most)
    {
        _list.MovementType = movement;
        // The pointer stays down so that the pull itself is measured: elastic yields a quarter to
        // a half of the 400, clamped practically nothing.
        Drag(Screen.Center, new Vector2(0, -400), release: false);
        Assert.InRange(Offset, least, most);

        Feed.Release(Pointer.Position);
        Run(1f);
        Assert.Equal(1f, _list.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void The_wheel_and_jumps_stay_between_the_ends()
    {
        Feed.Move(Screen.Center);
        Feed.Scroll(-2);
        Step();
        // Two notches down move 120 each.
        Assert.Equal(240, Offset);

        Feed.Scroll(50);
        Step();
        Assert.Equal(0, Offset);

        // The last item's middle is at 5900, so centring it would need 5400; the end at 5000 holds
        // it back.
        _list.CenterOn((RectNode)_list.Content.Children[^1]);
        Assert.Equal(5000, Offset);

        // 1000 more content stretches the range to 6000, half of which is 3000.
        _list.Content.Child().Sized(1000);
        _list.VerticalPosition = 0.5f;
        Assert.Equal(3000, Offset);
    }

    [Fact]
    public void Content_shorter_than_the_view_stays_at_the_top()
    {
        _list.VerticalPosition = 0;
        // Two items, 400 high, remain, which leaves nothing to scroll.
        foreach (var item in _list.Content.Children.Skip(2))
            item.Destroy();
        Run(2f);

        Assert.Equal(0, Offset, 0.01f);
    }

    [Fact]
    public void A_row_inside_takes_sideways_drags_and_passes_the_others_on()
    {
        var row = _list.Content.Children[2].ScrollRow().Stretch();
        row.Content.Child().Sized(3000, 100);
        (row.Inertia, _list.Inertia) = (false, false);

        Drag(Screen.Center, new Vector2(-200, 20));
        Assert.True(row.HorizontalPosition > 0 && Offset == 0);

        var sideways = row.HorizontalPosition;
        Drag(Screen.Center, new Vector2(-20, 200));
        Assert.True(row.HorizontalPosition == sideways && Offset > 0);
    }
}
