/*
 * Checks the arithmetic that carries points, poses and rectangles between a node's own space and
 * the world. Each test builds a small hierarchy, changes or moves part of it and compares the
 * results, leaving a small tolerance for float rounding.
 */
namespace Pipblade.Engine.Tests.Scenes;

public sealed class TransformTests : StageTest
{
    [Fact]
    public void A_child_follows_its_parents_pose_and_scale()
    {
        var parent = new Node("parent").Spawn();
        var child = parent.AddChild(new Node("child") { LocalPosition = Vector3.Forward });
        AssertNear(Vector3.Forward, child.Position);

        parent.SetPose(Vector3.Up, Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);

        // The child's (0, 0, 1) turns by 90 degrees to (1, 0, 0), doubles to (2, 0, 0) and is
        // lifted by the parent's position to (2, 1, 0).
        AssertNear(new Vector3(2, 1, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new Vector3(1, 2, 3), child.ToLocal(child.ToWorld(new Vector3(1, 2, 3))));
    }

    [Fact]
    public void A_small_space_far_out_in_the_world_takes_world_points_back_precisely()
    {
        var canvas = new Node("canvas")
        {
            LocalPosition = new(40, 90, -60),
            LocalEulerAngles = new(55, 10, 0),
            LocalScale = new(0.001f),
        }.Spawn();
        var panel = canvas.AddChild(new Node("panel") { LocalPosition = new(300, -500, 0), LocalScale = new(2, 3, 1) });
        var label = panel.AddChild(
            new Node("label") { LocalPosition = new(-40, 20, 0), LocalEulerAngles = new(0, 0, 35) }
        );

        foreach (var point in (Vector3[])[new(0, 0, 0), new(123.5f, -77.25f, 0), new(-260, 310, 4)])
        {
            var world = label.ToWorld(point);
            Assert.True(
                Vector3.Distance(point, label.ToLocal(world)) < 0.01f,
                $"{point} came back as {label.ToLocal(world)}"
            );
        }

        canvas.LocalPosition += new Vector3(1, 0, 0);
        // In canvas units the point lies 1000 to the left of the panel's origin, and the panel's x
        // scale of 2 makes that -500. The canvas has just moved, so a conversion kept from before
        // would be off.
        var moved = panel.ToLocal(canvas.ToWorld(new Vector3(300 - 1000, -500, 0)));
        Assert.True(Vector3.Distance(new Vector3(-500, 0, 0), moved) < 0.01f, $"found {moved}");
    }

    [Fact]
    public void Moving_to_another_parent_keeps_the_world_pose()
    {
        var node = new Node("die") { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(10, 20, 30) }.Spawn();
        var card = new Node("card") { LocalEulerAngles = new(70, 0, 45), LocalScale = new(0.01f) }.Spawn();

        node.SetParent(card);

        AssertNear(new Vector3(1, 2, 3), node.Position);
        AssertNear(new Vector3(10, 20, 30), node.EulerAngles);
        AssertNear(Vector3.One, node.WorldScale);
        // The card is the node's parent by now, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => card.SetParent(node));
    }

    [Fact]
    public void Rectangles_follow_their_parents_size_and_pivot()
    {
        var parent = new RectNode("parent") { SizeDelta = new(200, 100) };
        var strip = parent.AddChild(new RectNode("strip") { AnchorMin = new(0, 1), AnchorMax = new(1, 1) });
        strip.SetOffsets(new(10, -20), new(-30, 0));
        var corner = strip.AddChild(new RectNode("corner") { AnchorMin = Vector2.One, AnchorMax = Vector2.One });
        // The centred parent spans -100 to 100 across and has its top at 50. The strip's right
        // offset of -30 puts its top right corner at (70, 50).
        AssertNear(new Vector3(70, 50, 0), corner.Position);

        parent.SizeDelta = new(400, 300);
        // The strip stretches with its parent in width only: 400 - 10 - 30 = 360, and the height
        // stays 20.
        Assert.Equal(new Vector2(360, 20), strip.Size);
        AssertNear(new Vector3(170, 150, 0), corner.Position);

        parent.Pivot = Vector2.Zero;
        // With the pivot at the lower left, positions count from that corner: 400 - 30 = 370
        // across and 300 up.
        AssertNear(new Vector3(370, 300, 0), corner.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}");
}
