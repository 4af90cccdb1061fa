/*
 * Gives UI tests a spawned camera, a canvas that uses it, and helpers that put input into the
 * shared feed and then step the stage so that it is handled.
 */
namespace Pipblade.Engine.Tests.UI;

/// <summary>A stage with a canvas held in front of a tilted camera, and a hand to work it with.</summary>
public abstract class CanvasTest : StageTest
{
    protected CanvasTest()
    {
        Camera = new Node("Camera").Spawn().Add<Camera>();
        Camera.Node.SetPose(new Vector3(1, 9, -6), Quaternion.Euler(55, 10, 0));
        Canvas = NewCanvas(CanvasMode.Camera);
    }

    protected Camera Camera { get; }
    protected Canvas Canvas { get; }
    protected static InputFeed Feed => InputFeed.Current;

    protected static Canvas NewCanvas(CanvasMode mode, int order = 0) =>
        ((RectNode)new RectNode("Canvas").Spawn()).Add(new Canvas { Mode = mode, SortingOrder = order });

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.1f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    protected void Tap(Vector2 point)
    {
        Feed.Tap(point);
        // A tap needs two frames, one for the finger going down and one for it lifting.
        Step(2);
    }

    protected void Drag(Vector2 from, Vector2 by, int frames = 10, bool release = true)
    {
        Feed.Press(from);
        Step();
        // Counting from 1 makes the last move land exactly on the end point; without a release the
        // finger stays down for the caller.
        for (var i = 1; i <= frames; i++)
        {
            Feed.Move(from + by * i / frames);
            Step();
        }

        if (!release)
            return;

        Feed.Release(from + by);
        Step();
    }
}
