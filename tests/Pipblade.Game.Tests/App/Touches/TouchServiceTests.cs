/*
 * Checks how finger movements become begin, tap, release and zoom events. The constructor
 * subscribes to the service and writes each event to one list, so a test compares the whole course
 * in order. Input comes either through the simulated feed, a frame at a time, or as hand-made
 * finger lists passed straight to UpdateTouches.
 */
namespace Pipblade.Game.Tests.App.Touches;

public sealed class TouchServiceTests : ServiceTest
{
    private readonly List<string> _events = [];

    public TouchServiceTests()
    {
        Service.Touch.OnTouchBegin += _ => _events.Add("begin");
        Service.Touch.OnTouchEnd += _ => _events.Add("tap");
        Service.Touch.OnTouchHoldEnd += _ => _events.Add("release");
        Service.Touch.OnPinchZoom += (_, amount) => _events.Add($"zoom {amount}");
    }

    /// <summary>
    /// A press may stray by 10 and still be a tap; at 11 it is none, although it is released where
    /// it began. Scrolling by 1 gives a zoom of 5 even while touches are disabled.
    /// </summary>
    [Theory]
    [InlineData(10f, true, "begin,tap,release,zoom 5")]
    [InlineData(11f, true, "begin,release,zoom 5")]
    [InlineData(0f, false, "zoom 5")]
    public void A_press_that_strays_is_no_tap_even_if_it_comes_back(float stray, bool isEnabled, string expected)
    {
        Service.Touch.Enable(isEnabled);
        InputFeed.Current.Press(Vector2.Zero);
        Game.Step();
        InputFeed.Current.Move(new Vector2(stray, 0));
        Game.Step();
        InputFeed.Current.Release(Vector2.Zero);
        InputFeed.Current.Scroll(1);
        Game.Step();

        Assert.Equal(expected, string.Join(',', _events));
    }

    [Fact]
    public void A_pinch_swallows_the_release_but_not_the_next_tap()
    {
        var first = new Finger(0, FingerPhase.Began, Vector2.Zero, Vector2.Zero);
        // Has moved by 30 to x = 100, so its distance to the first finger grew from 70 to 100: a
        // zoom of 30.
        var second = new Finger(1, FingerPhase.Moved, new Vector2(100, 0), new Vector2(30, 0));
        var lifted = first with { Phase = FingerPhase.Ended };
        Finger[][] frames =
        [
            [first],
            [first, second],
            [lifted],
            [],
            [first],
            [lifted],
        ];
        foreach (var fingers in frames)
            Service.Touch.UpdateTouches(fingers);

        // The first lift leaves no event because it ends a pinch. The press after the empty frame
        // counts as a fresh one.
        Assert.Equal(["begin", "zoom 30", "begin", "tap", "release"], _events);
    }

    [Fact]
    public void Fingers_that_begin_together_all_begin_and_the_last_is_followed_until_it_lifts()
    {
        var first = new Finger(0, FingerPhase.Began, Vector2.Zero, Vector2.Zero);
        var second = new Finger(1, FingerPhase.Began, new Vector2(100, 0), Vector2.Zero);
        Finger[][] frames =
        [
            [first, second],
            [first with { Phase = FingerPhase.Stationary }, second with { Phase = FingerPhase.Ended }],
            [first with { Phase = FingerPhase.Ended }],
            [],
        ];
        foreach (var fingers in frames)
            Service.Touch.UpdateTouches(fingers);

        // Neither finger moves, hence a zoom of 0, and neither lift is reported as a tap or
        // release.
        Assert.Equal(["begin", "begin", "zoom 0"], _events);
    }
}
