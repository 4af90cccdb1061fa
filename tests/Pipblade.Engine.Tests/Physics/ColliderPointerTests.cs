/*
 * Feeds taps and presses at the screen's centre and checks which balls hear them. Each ball
 * carries a listener that writes its name and the event to one shared list, so the list shows both
 * who was hit and in what order.
 */
namespace Pipblade.Engine.Tests.Physics;

public sealed class ColliderPointerTests : StageTest
{
    private readonly List<string> _heard = [];

    public ColliderPointerTests() => new Node("Camera").Spawn().Add<Camera>();

    [Fact]
    public void OnlyTheNearestColliderIsPressedAndAPressThatSlidesOffIsNoClick()
    {
        AddBall("far", null, new Vector3(0, 0, 9), 1f);
        AddBall("near", null, new Vector3(0, 0, 5), 1f);

        Tap();
        InputFeed.Current.Press(Screen.Center);
        Step();
        // Released at the corner, off the ball: it hears the up but no click.
        InputFeed.Current.Release(Vector2.Zero);
        Step(2);

        Assert.Equal(["near down", "near click", "near up", "near down", "near up"], _heard);
    }

    [Theory]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.Overlay)]
    public void AWindowShieldsWhatIsBehindItButNotWhatStandsInIt(CanvasMode mode)
    {
        var canvas = new RectNode("Canvas").Spawn().Add(new Canvas { Mode = mode });
        AddBall("world", null, new Vector3(0, 0, 5), 1f);
        var window = canvas.Child().Stretch().Blocking();
        Tap();
        Assert.Empty(_heard);

        // Inside the window the ball is measured in canvas units, hence the radius of 100.
        AddBall("card", window, Vector3.Zero, 100f);
        Tap();
        // A later sibling covers the card as well, so the last tap adds nothing to the list.
        canvas.Child().Stretch().Blocking();
        Tap();

        Assert.Equal(["card down", "card click", "card up"], _heard);
    }

    private void Tap()
    {
        InputFeed.Current.Tap(Screen.Center);
        // The steps let the tap's press and release both be handled before the list is read.
        Step(3);
    }

    private void AddBall(string name, Node? parent, Vector3 position, float radius)
    {
        var node = new Node(name) { LocalPosition = position }.Spawn(parent);
        node.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        node.Add(new Ears(_heard));
    }

    private sealed class Ears(List<string> heard) : Component, IColliderPressHandler
    {
        public void OnColliderDown() => heard.Add($"{Node.Name} down");

        public void OnColliderClick() => heard.Add($"{Node.Name} click");

        public void OnColliderUp() => heard.Add($"{Node.Name} up");
    }
}
