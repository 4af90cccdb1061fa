/*
 * Checks the driver that plays the game in tests: that it presses, drags and scrolls only what a
 * player could reach, and explains itself when it fails. The constructor starts the game, waits
 * out the loading window and lays a blocking full-size node over the overlay canvas, on which the
 * tests build their controls.
 */
namespace Pipblade.Game.Tests;

/// <summary>Every other test trusts the driver to fail where a player would.</summary>
public sealed class GameDriverTests : GameTest
{
    private readonly RectNode _screen;
    private int _clicks;

    public GameDriverTests()
    {
        Game.Start().WaitUntilGone<SceneLoadingWindow>();
        _screen = Service.UI.GetCanvas(WindowGroup.Overlay).Child().Stretch().Blocking();
    }

    [Fact]
    public void A_control_is_pressed_by_name_key_text_or_object_but_not_once_it_is_covered()
    {
        var button = _screen.Clickable("Accept", () => _clicks++).Sized(300, 100);
        var label = button.Label("Common.Ok").Stretch();

        Game.Press("Accept");
        Game.Press("Common.Ok");
        Game.Press(Texts.Get("Common.Ok"));
        Game.Press(label);
        Assert.Equal(4, _clicks);

        // Added after the button under the same parent, the cover lies above it and takes its
        // presses.
        _screen.Child("Cover").Stretch().Blocking();
        Assert.False(Game.CanPress(button));
        Assert.Throws<PlaytestException>(() => Game.Press(button));
        Assert.Contains("last presses: Accept", Assert.Throws<PlaytestException>(() => Game.Press("Accept")).Message);
    }

    [Fact]
    public void A_list_is_dragged_and_what_is_out_of_sight_must_be_scrolled_to()
    {
        var list = _screen.ScrollColumn().Sized(400, 400);
        var rows = Enumerable
            .Range(0, 20)
            .Select(i => list.Content.Clickable($"Row{i}", () => _clicks++).Sized(400, 200))
            .ToList();

        // The drag of 300 exceeds a row's height of 200, so the first row leaves the view of 400,
        // while the last is still far off.
        Game.Drag(rows[1], by: new Vector2(0, 300));
        Game.Run(2f);
        Assert.False(Game.CanPress(rows[0]) || Game.CanPress(rows[19]));

        Game.ScrollTo(rows[19]);
        Game.Press(rows[19]);
        // A count of one also shows that the drag, though begun on a row, did not click it.
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_thing_in_the_world_is_within_reach_only_while_no_window_lies_over_it()
    {
        var camera = new Node("Camera") { LocalPosition = Vector3.Up * 100 }
            .Spawn()
            .Add<Camera>();
        var thing = new Node("Thing") { LocalPosition = camera.Node.Position + new Vector3(0.5f, 1, 8) }.Spawn();
        thing.Add<BoxCollider>();
        Game.Step(2);
        // The thing is ahead of the camera, but the blocking screen from the constructor still
        // lies over it.
        Assert.False(Game.CanPress(thing));

        Service.UI.CloseAll();
        _screen.Destroy();
        Game.Run(1f);
        Game.Press(thing);

        // The press leaves the pointer where it struck, so a ray through that point must meet the
        // thing.
        Assert.Same(thing, PhysicsWorld.Raycast(camera.ScreenRay(Pointer.Position))?.Collider.Node);
    }

    [Fact]
    public void A_hang_is_reported_with_the_seed_and_the_errors_before_it()
    {
        Log.Error("The cause");

        // Nothing here raises the count, so the wait must run out. The message quotes the
        // condition's source text, so renaming the field means changing the expected string too.
        var hang = Assert.Throws<PlaytestException>(() => Game.RunUntil(() => _clicks > 0, seconds: 1f));

        Assert.All(["_clicks > 0", "seed 1", "The cause"], text => Assert.Contains(text, hang.Message));
    }
}
