/*
 * Checks how the UI service opens, closes, hides, reuses and lists windows. Most tests open a
 * Sample through Open, whose Build wires the window's own events into _events, next to the two
 * events that the constructor takes from the service; the log thus shows the order across both.
 * Other tests make a UIService of their own from ConfigOf, to control which templates are listed.
 * Frames advance only when a test steps or runs the game, so whatever is checked before that
 * happened inside the call.
 */
namespace Pipblade.Game.Tests.UI.Framework;

public sealed class WindowTests : GameTest
{
    private readonly List<string> _events = [];

    public WindowTests()
    {
        Game.Start();
        // The start-up windows are closed before the subscriptions below, so their closing does
        // not show up in the log.
        UI.CloseAll();
        UI.NewWindowOpened += _ => _events.Add("announced");
        UI.WindowClosed += _ => _events.Add("gone");
    }

    private static UIService UI => Service.UI;

    [Fact]
    public void Without_a_fader_a_window_opens_and_closes_inside_the_calls()
    {
        var window = Open();
        window.Close();
        // A second close must do nothing, or the closing entries would appear twice in the log.
        window.Close();

        Assert.Equal(["opening", "opened", "announced", "closing", "gone", "closed"], _events);
        Assert.True(window.CloseTask.IsCompleted);
        Assert.Null(UI.TryGetWindow<Sample>());
        // The window leaves the list at once, and its destruction is looked for a frame later.
        Game.Step();
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void A_window_kept_in_sight_after_its_close_stays_drawn_until_let_go_and_at_most_two_frames()
    {
        var (let, left) = (Open(), Open(group: WindowGroup.Popup));
        UI.KeepClosedInSight();
        let.Close();
        left.Close();
        Game.Step();

        // Closed as ever, but still on the screen.
        Assert.Equal(["closing", "gone", "closed", "closing", "gone", "closed"], _events[^6..]);
        Assert.Null(UI.TryGetWindow<Sample>());
        Assert.False(let.IsDestroyed || left.IsDestroyed);

        UI.LetClosedGo();
        Game.Step();
        Assert.True(let.IsDestroyed && left.IsDestroyed);

        // Here nobody calls LetClosedGo: the window outlives the first step and is gone after two
        // more, so a forgotten call cannot leave it on the screen.
        UI.KeepClosedInSight();
        var forgotten = Open();
        forgotten.Close();
        Game.Step();
        Assert.False(forgotten.IsDestroyed);
        Game.Step(2);
        Assert.True(forgotten.IsDestroyed);
    }

    [Fact]
    public void A_closing_window_takes_no_second_click_and_shields_what_is_behind()
    {
        var behind = Open();
        var window = Open(fades: true);
        // Keeps the closing window around for another second, so that the ten taps fall while it
        // is still there. The first closes it; the rest must neither count nor reach the window
        // behind.
        window.DestroyDelay = 1f;
        Game.Run(0.5f);

        for (var i = 0; i < 10; i++)
            Game.Tap(Screen.Center);

        Assert.Equal((1, 0), (window.Clicks, behind.Clicks));
    }

    [Fact]
    public void Reopening_during_the_fade_out_ends_the_old_close_and_stays_open()
    {
        var window = Open(fades: true, reusable: true);
        Game.Run(0.5f);
        // Taken before closing, because reopening gives the window a new task and the old one must
        // still complete for whoever awaits it.
        var firstClose = window.CloseTask;
        window.Close();
        Game.Step(3);

        // The closed window is found by its class and moved to the new group; the template passed
        // along is not built.
        Assert.Same(window, Open(group: WindowGroup.Overlay));
        Assert.True(firstClose.IsCompleted);
        Game.Run(1f);

        Assert.False(window.CloseTask.IsCompleted);
        // Full size and alpha after a second show that the interrupted fade-out did not go on
        // working on the reopened window.
        Assert.Equal(
            (UI.GetCanvas(WindowGroup.Overlay).Node, Vector3.One, 1f),
            (window.Node.Parent, window.Node.LocalScale, window.Group().Alpha)
        );
        Game.Tap(Screen.Center);
        // One close came from the test and one from this tap, which also proves that the button
        // works again.
        Assert.Equal((1, 2), (window.Clicks, _events.Count(name => name == "gone")));
    }

    [Fact]
    public void A_flow_that_awaited_the_close_can_reopen_the_window_at_once()
    {
        var window = Open(reusable: true);
        // Runs up to its await and waits there. No frame passes between Close and the checks, so
        // the reopening has to happen inside Close itself.
        Reopen().Forget();
        window.Close();

        Assert.True(window.Node.IsActiveInHierarchy);
        Assert.False(window.CloseTask.IsCompleted);

        async FrameTask Reopen()
        {
            await window.CloseTask;
            Open();
        }
    }

    [Fact]
    public void A_window_that_closes_itself_while_opening_does_not_stay_listed()
    {
        // Built without Build, so the log holds the service's events alone. The window closes from
        // its Opened handler, which runs before the service announces it, and still has to end up
        // off the list.
        UI.CreateWindow(
            new Template<Sample>(() => Composing.Root<Sample>().With(it => it.Opened += it.Close)),
            WindowGroup.Popup
        );

        Assert.Equal(["announced", "gone"], _events);
        Assert.False(UI.IsAnyWindowsOpened());
    }

    [Fact]
    public void Showing_during_a_hide_keeps_the_window_in_sight_and_its_close_pending()
    {
        var window = Open(fades: true);
        var close = window.CloseTask;
        window.Hide();
        Game.Step(2);
        window.Show();
        // Showing again takes time to fade in, and until that is done the window still counts as
        // hidden.
        Assert.True(window.IsHidden);
        Game.Run(1f);

        // The same task as before the hide: hiding is not closing, so it neither completes the
        // task nor replaces it.
        Assert.Equal((false, true, close), (window.IsHidden, window.Node.IsActive, window.CloseTask));
    }

    [Fact]
    public void A_reusable_window_is_built_hidden_with_the_first_window_and_its_opening_takes_that_one()
    {
        Game.Launch();
        Game.RunUntil(() => Service.WasInitialised && UI.IsAnyWindowsOpened());
        var prepared = UI.GetCanvas(WindowGroup.Default).Node.GetAllInChildren<TutorialWindow>(includeInactive: true);

        // Exactly one instance is waiting: inactive, hidden and not among the open windows.
        Assert.Equal(
            [(false, true, false)],
            prepared.Select(window => (window.Node.IsActive, window.IsHidden, UI.CurrentWindows.Contains(window)))
        );
        Game.RunUntil(() => Service.GameFlow.State != GameState.Preload);
        // It was prepared under the default canvas, yet it is taken for the overlay group as well.
        Assert.Same(prepared[0], UI.CreateWindow<TutorialWindow>(WindowGroup.Overlay));
    }

    /// <summary>The game's own windows setup, with only these templates.</summary>
    private static WindowsConfig ConfigOf(IReadOnlyList<ITemplate<Window>> windows) =>
        new()
        {
            CanvasPrefab = ConfigsData.Windows.CanvasPrefab,
            DamageViewPrefab = ConfigsData.Windows.DamageViewPrefab,
            UIDamageViewPrefab = ConfigsData.Windows.UIDamageViewPrefab,
            AllWindows = windows,
        };

    [Fact]
    public void A_variant_is_asked_for_by_its_base_class()
    {
        var config = ConfigOf([
            new Template<Variant>(Composing.Root<Variant>),
            new Template<Variant>(Composing.Root<Variant>),
        ]);
        var service = new UIService(config);

        // A NewUiFacade variant is listed under its base class, so Sample finds it and its own
        // class does not. The duplicate entry does not stop the service from working; Validate is
        // what reports it.
        Assert.IsType<Variant>(service.CreateWindow<Sample>(WindowGroup.Default));
        Assert.Throws<KeyNotFoundException>(() => service.CreateWindow<Variant>(WindowGroup.Default));
        Assert.Throws<InvalidDataException>(config.Validate);
    }

    [Fact]
    public void A_closed_variant_is_shown_again_when_asked_for_by_its_own_class_though_none_is_built_so()
    {
        var config = ConfigOf([new Template<ReusedVariant>(Composing.Root<ReusedVariant>)]);
        var service = new UIService(config);
        var first = service.CreateWindow<Sample>(WindowGroup.Default);
        // Opening the first window also prepared a hidden spare of this reusable class. The spare
        // is found by its own class, and once it is in use the next request throws, because no
        // template is listed under that name.
        var prepared = service.CreateWindow<ReusedVariant>(WindowGroup.Popup);

        Assert.NotSame(first, prepared);
        Assert.Equal((true, service.GetCanvas(WindowGroup.Popup).Node), (prepared.Node.IsActive, prepared.Node.Parent));
        Assert.Throws<KeyNotFoundException>(() => service.CreateWindow<ReusedVariant>(WindowGroup.Popup));
    }

    [Fact]
    public void Every_pair_of_entries_of_one_class_is_told_in_the_order_of_the_list()
    {
        var config = ConfigOf([
            new Template<Variant>(Composing.Root<Variant>),
            new Template<Sample>(Composing.Root<Sample>),
            new Template<Sample>(Composing.Root<Sample>),
            new Template<Variant>(Composing.Root<Variant>),
        ]);

        // Pairs are ordered by the index of their first entry, so 0 and 3 come before 1 and 2.
        Assert.Equal(
            [
                "Windows at 0 and 3 indexes have same type(Variant) in _windows",
                "Windows at 1 and 2 indexes have same type(Sample) in _windows",
            ],
            Assert.Throws<InvalidDataException>(config.Validate).Message.Split(Environment.NewLine)
        );
    }

    [Fact]
    [Trait("Category", "Smoke")]
    public void Every_window_with_a_template_is_listed_once()
    {
        ConfigsData.Windows.Validate();
        var built = new TemplateCatalog(typeof(Window).Assembly).All.Select(template => template.ProductType);

        // Looks for window templates that the config has left out, while Validate above takes care
        // of doubles. Both sides go through ListedAs, so a variant and its base class count as one
        // window.
        Assert.Empty(
            built
                .Where(type => type.IsSubclassOf(typeof(Window)))
                .Select(ListedAs)
                .Except(ConfigsData.Windows.AllWindows.Select(template => ListedAs(template.ProductType)))
        );

        // Of a screen's variants, one is listed.
        static Type? ListedAs(Type type) => type.IsAssignableTo(typeof(NewUiFacade)) ? type.BaseType : type;
    }

    [Fact]
    public void Popups_lie_nearer_than_screens_on_either_camera_and_the_overlay_stays_in_screen_space()
    {
        UI.SetAllCanvasGroupsRenderMode();

        // A smaller plane distance is nearer to the camera. The popup canvas, third in the list,
        // stays one unit in front of the screens on both cameras, 4 against 5 and 2 against 3,
        // while the overlay keeps its 2.
        Assert.Equal(
            [
                (0, 3f, CanvasMode.Camera),
                (1, 3f, CanvasMode.Camera),
                (3, 2f, CanvasMode.Camera),
                (4, 2f, CanvasMode.Overlay),
            ],
            Enum.GetValues<WindowGroup>()
                .Select(UI.GetCanvas)
                .Select(it => (it.SortingOrder, it.PlaneDistance, it.Mode))
        );
        Service.Camera.EnableCamera(CameraPlacement.ProgressionRoad);
        Assert.Equal([5f, 5f, 4f, 2f], PlaneDistances());
        Service.Camera.EnableCamera(CameraPlacement.Main);
        Assert.Equal([3f, 3f, 2f, 2f], PlaneDistances());

        static IEnumerable<float> PlaneDistances() =>
            Enum.GetValues<WindowGroup>().Select(group => UI.GetCanvas(group).PlaneDistance);
    }

    /// <summary>
    /// Build runs only if the service needs a new instance. When a closed window is taken again,
    /// the fades and reusable given here have no effect.
    /// </summary>
    private Sample Open(bool fades = false, bool reusable = false, WindowGroup group = WindowGroup.Popup) =>
        UI.CreateWindow(new Template<Sample>(() => Build(fades, reusable)), group);

    private Sample Build(bool fades, bool reusable)
    {
        var window = Composing.Root<Sample>().Stretch();
        window.DestroyOnClose = !reusable;
        // The button is large enough to lie under the screen's centre, where the tests tap.
        window.Clickable("Pay", window.Pay).Sized(400);
        window.Opening += () => _events.Add("opening");
        window.Opened += () => _events.Add("opened");
        window.Closing += () => _events.Add("closing");
        window.Closed += () => _events.Add("closed");
        return fades ? window.With(new ScaleWithFadeWindowFader()) : window;
    }

    private class Sample : Window
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Counts before closing, so a click that got through to a window already closing would
        /// show up in Clicks.
        /// </summary>
        public void Pay()
        {
            Clicks++;
            Close();
        }
    }

    private sealed class Variant : Sample, NewUiFacade;

    [Reusable]
    private sealed class ReusedVariant : Sample, NewUiFacade;
}
