namespace Pipblade.Engine.Tests.UI;

public sealed class PointerTests : CanvasTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void Quick_clicks_are_spread_over_frames_and_keys_last_one_frame()
    {
        Feed.Tap(new Vector2(5));
        Feed.Tap(new Vector2(9));
        Feed.PressKey(Key.R);
        Feed.Type("hi");

        var seen = new List<(FingerPhase?, bool, string)>();
        for (var i = 0; i < 5; i++)
        {
            Step();
            seen.Add((Pointer.Touch?.Phase, Keyboard.WasPressed(Key.R), Keyboard.TypedText));
        }

        Assert.Equal(
            [
                (FingerPhase.Began, true, "hi"),
                (FingerPhase.Ended, false, ""),
                (FingerPhase.Began, false, ""),
                (FingerPhase.Ended, false, ""),
                (null, false, ""),
            ],
            seen
        );
    }

    [Theory]
    [InlineData("usable", "down up click")]
    [InlineData("disabled", "down up")]
    [InlineData("group disabled", "down up")]
    [InlineData("group see-through", "behind")]
    [InlineData("locked", "")]
    [InlineData("clipped away", "behind")]
    [InlineData("under a picture", "down up click")]
    [InlineData("under a modal", "")]
    public void What_a_tap_reaches(string situation, string expected)
    {
        Canvas.Clickable("Behind", () => _events.Add("behind")).Stretch();
        var panel = Canvas.Child().Sized(400);
        var button = Recorded(panel.Clickable("Ok").Sized(200));
        _ = situation switch
        {
            "disabled" => button.With(it => it.Interactable = false),
            "group disabled" => panel.Group().With(it => it.Interactable = false),
            "group see-through" => panel.Group().With(it => it.BlocksInput = false),
            "locked" => panel.With(new InputLock()),
            "clipped away" => panel.Clipped(new Insets(Left: 350)),
            "under a picture" => Canvas.Solid(Color.White),
            "under a modal" => Canvas.Solid(Color.White).Blocking(),
            _ => (SceneObject)button,
        };

        Assert.Equal(
            expected.EndsWith("click", StringComparison.Ordinal),
            ReachableControl.FindAll().Any(it => it.Control == button)
        );
        Tap(Screen.Center);

        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Fact]
    public void Overlays_come_first_then_sorting_orders_then_later_siblings()
    {
        var overlay = NewCanvas(CanvasMode.Overlay, order: -5).Child().Stretch().Blocking();
        var lifted = Canvas.Child().Stretch().SortedAt(2).Blocking();
        var popup = NewCanvas(CanvasMode.Camera, order: 1).Child().Stretch().Blocking();
        var (early, late) = (Canvas.Child().Stretch().Blocking(), Canvas.Child().Stretch().Blocking());

        Assert.Equal([overlay, lifted, popup, late, early], PointerDispatcher.HitAll(new Vector2(1, 1919)));
    }

    [Fact]
    public void A_release_elsewhere_ends_the_press_and_the_hover_without_a_click()
    {
        var button = Recorded(Canvas.Clickable("Ok").Sized(200));
        Feed.Move(Screen.Center);
        Step();
        Assert.True(button.IsHovered);

        Drag(Screen.Center, new Vector2(400, 0));

        Assert.Equal(["down", "up"], _events);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_leaves_no_press_stuck()
    {
        var button = Recorded(Canvas.Clickable("Ok").Sized(200));
        button.Pressed += () => throw new InvalidOperationException("Broken");

        Tap(Screen.Center);

        Assert.Single(TakeErrors());
        Assert.Equal(["down", "up", "click"], _events);
    }

    [Fact]
    public void Reachable_controls_come_with_points_that_really_reach_them()
    {
        Canvas.Clickable("Backdrop", () => _events.Add("Backdrop")).Stretch();
        var panel = Canvas.Child().Sized(1000, 1800).Blocking();
        panel.Clickable("HalfCovered", () => _events.Add("HalfCovered")).Sized(400).Turned(30);
        panel.Clickable("Front", () => _events.Add("Front")).Sized(200, 900);
        panel.Clickable("Invisible").At(0, 700).Sized(100).Group().Alpha = 0;
        panel.Clickable("OffScreen").At(2000, 0).Sized(100);

        foreach (var control in ReachableControl.FindAll())
            Tap(control.Point);

        Assert.Equal(["Front", "HalfCovered", "Backdrop"], _events);
    }

    [Fact]
    public void A_dimmer_lets_the_pointer_through_its_hole_only()
    {
        Canvas.Clickable("Behind", () => _events.Add("behind")).Stretch();
        var dimmer = Canvas.Child<Dimmer>().Stretch();
        dimmer.Hole = dimmer.Child().At(200, 0).Sized(100);

        Tap(Screen.Center);
        Assert.Empty(_events);
        Tap(Screen.Center + new Vector2(200, 0));
        Assert.Single(_events);
    }

    [Fact]
    public void Toggles_and_sliders_report_what_the_player_set()
    {
        var toggle = Canvas.Child<Toggle>().At(0, 300).Sized(100);
        var slider = Canvas.Child<Slider>().Sized(400, 100);
        (slider.Max, slider.WholeNumbers, slider.Fill) = (10, true, slider.Child().Stretch());
        toggle.Changed += isOn => _events.Add($"{isOn}");
        slider.Changed += value => _events.Add($"{value}");

        Tap(toggle.Node.ScreenPosition);
        toggle.SetSilently(false);
        Drag(Screen.Center, new Vector2(900, 0), frames: 1);

        Assert.Equal(["True", "5", "10"], _events);
        Assert.Equal(400, slider.Fill.Size.X);
    }

    private Button Recorded(Button button)
    {
        button.Pressed += () => _events.Add("down");
        button.Released += () => _events.Add("up");
        button.Clicked += () => _events.Add("click");
        return button;
    }
}
