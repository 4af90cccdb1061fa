/*
 * Runs the physics world on a stage and checks where bodies end up, what they report and what rays
 * hit. Tests build their scenes from a floor whose top is at y 0 and unit cubes, so a cube at rest
 * on it has its centre at 0.5. They then let time pass and read the node, which follows its body
 * except while the body is kinematic, when the body follows the node.
 */
namespace Pipblade.Engine.Tests.Physics;

public sealed class PhysicsTests : StageTest
{
    [Fact]
    public void ABodyLandsAndLeavesAndItsListenerHearsTheTag()
    {
        AddFloor();
        var body = AddCube(new Vector3(0, 2, 0));
        var ears = body.Node.Add<Ears>();

        Run(2f);
        Assert.Equal(0.5f, body.Node.Position.Y, 0.02f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.Node.Require<Collider>().IsTouching("Floor"));

        body.Mass = 2f;
        body.AddImpulse(Vector3.Up * 10f);
        // An impulse changes velocity by its size over the mass: 10 / 2 = 5.
        Assert.Equal(5f, body.Velocity.Y);
        Run(0.1f);
        // Only the last two entries are compared, so touches during the landing do not matter.
        Assert.Equal(["begin Floor", "end Floor"], ears.Heard[^2..]);
    }

    [Fact]
    public void ASleepingBodyFallsWhenItsSupportGoesOrItBecomesATrigger()
    {
        AddFloor();
        var lower = AddCube(new Vector3(0, 0.5f, 0));
        var upper = AddCube(new Vector3(0, 1.5f, 0));
        Run(2f);

        // The upper cube has come to rest by now, so it must be woken to fall from 1.5 to 0.5.
        lower.Node.Destroy();
        Run(2f);
        Assert.Equal(0.5f, upper.Node.Position.Y, 0.02f);

        // A trigger is not held up, so the cube sinks through the floor.
        upper.Node.Require<Collider>().IsTrigger = true;
        Run(1f);
        Assert.True(upper.Node.Position.Y < -2f);
    }

    [Fact]
    public void AKinematicBodyFollowsItsNodeAndFallsFromThereWhenReleased()
    {
        AddFloor();
        var body = AddCube(new Vector3(0, 3, 0));
        body.IsKinematic = true;
        body.Node.TweenMoveX(2f, 0.5f);
        Run(1f);
        // Exact equality: neither gravity nor the solver may move a kinematic body off its tween.
        Assert.Equal(new Vector3(2, 3, 0), body.Node.Position);

        body.IsKinematic = false;
        Run(2f);
        Assert.True(Vector3.Distance(new Vector3(2, 0.5f, 0), body.Node.Position) < 0.05f);
    }

    [Fact]
    public void RotationLocksAreInTheBodysOwnAxes()
    {
        var body = AddCube(Vector3.Zero);
        body.Node.EulerAngles = new Vector3(90, 0, 0);
        (body.UseGravity, body.Constraints) = (false, BodyConstraints.RotationX | BodyConstraints.RotationY);
        // The node is turned 90 degrees about X, so its own Z is vertical. With its own X and Y
        // locked only the spin about that axis is left: Forward stays vertical while Right turns
        // by about 3 * 0.3 = 0.9 radians, or 52 degrees. Locks in world axes would fail this.
        body.AngularVelocity = new Vector3(3, 3, 3);
        Run(0.3f);

        Assert.Equal(1f, MathF.Abs(body.Node.Forward.Y), 0.001f);
        Assert.True(body.Node.Right.AngleTo(Vector3.Right) > 30f);
    }

    [Fact]
    public void FrozenBodiesThatOverlapStayWhereTheyArePut()
    {
        AddFloor();
        // Both cubes are sunk 0.2 into the floor and overlap each other, so the solver would push
        // them apart if they were free.
        PhysicsBody[] bodies = [AddCube(new Vector3(0, 0.3f, 0)), AddCube(new Vector3(0.2f, 0.3f, 0))];
        foreach (var body in bodies)
            body.Constraints = BodyConstraints.All;
        Run(0.5f);

        Assert.Equal(new Vector3(0.2f, 0.3f, 0), bodies[1].Position);
    }

    [Fact]
    public void MotionIsEvenBetweenStepsAndFollowsTheTimeScale()
    {
        var body = AddCube(Vector3.Zero);
        (body.UseGravity, body.Velocity) = (false, Vector3.Right);
        Step(5);
        // At a speed of 1 each frame must move the node by exactly the scaled frame time, whether
        // or not a physics step falls in it. A scale of 0 stops it, and the last 1 checks that it
        // goes on without a jump.
        foreach (var scale in (float[])[1f, 1f, 1f, 0.5f, 0.5f, 0f, 1f])
        {
            Time.Scale = scale;
            var before = body.Node.Position.X;
            Step();
            Assert.Equal(FrameTime * scale, body.Node.Position.X - before, 0.0001f);
        }
    }

    [Fact]
    public void ARayReturnsEveryRunningColliderNearestFirst()
    {
        var floor = AddFloor();
        var ball = new Node("Ball") { Position = new Vector3(0, 3, 0), LocalScale = new Vector3(2) }.Spawn();
        var trigger = ball.Add(new SphereCollider { IsTrigger = true });
        // Neither cube may be hit: this one is switched off, and the next spans x 1.5 to 2.5,
        // beside the ray.
        AddCube(new Vector3(0, 1, 0)).SetActive(false);
        AddCube(new Vector3(2, 1, 0));

        var hits = PhysicsWorld.RaycastAll(new Ray(new Vector3(0, 10, 0), Vector3.Down));

        // Scaled by 2 the ball has a radius of 1 and its top at y 4, so the ray from 10 meets it
        // after 6 and the floor after 10. Triggers count as hits.
        Assert.Equal([(trigger, 6f), (floor, 10f)], hits.Select(hit => (hit.Collider, hit.Distance)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameHeap()
    {
        static List<Vector3> Heap()
        {
            using var stage = new Stage(seed: 7);
            AddFloor();
            // The list is built at once, so all cubes exist, and their random offsets are drawn in
            // order, before the first step.
            var bodies = Enumerable
                .Range(1, 10)
                .Select(i => AddCube(Rng.InsideUnitSphere() + Vector3.Up * 2 * i))
                .ToList();
            for (var frame = 0; frame < 240; frame++)
                stage.Step(FrameTime);
            // Positions are copied out while the heap's own stage is still open.
            return bodies.ConvertAll(body => body.Position);
        }

        Assert.Equal(Heap(), Heap());
    }

    [Fact]
    public void AHeapOfManyBodiesComesToRestWithNoneSunkIntoAnother()
    {
        // Twenty-four cubes in a narrow well make more pairs that may touch than the solver's first table holds.
        AddFloor();
        foreach (
            var (size, center) in (ReadOnlySpan<(Vector3, Vector3)>)
                [
                    (new(0.2f, 40, 2.4f), new(-1.3f, 20, 0)),
                    (new(0.2f, 40, 2.4f), new(1.3f, 20, 0)),
                    (new(2.4f, 40, 0.2f), new(0, 20, -1.3f)),
                    (new(2.4f, 40, 0.2f), new(0, 20, 1.3f)),
                ]
        )
            new Node("Wall").Spawn().Add(new BoxCollider { Size = size, Center = center });
        // Six layers of four: i % 2 picks the x, i / 2 % 2 the z and i / 4 the layer. Cube 23
        // starts at (0.5, 6.1, 0.5).
        var cubes = Enumerable
            .Range(0, 24)
            .Select(i => AddCube(new Vector3(i % 2 - 0.5f, 0.6f + 1.1f * (i / 4), (i / 2 % 2) - 0.5f)))
            .ToList();
        Run(4f);

        foreach (var cube in cubes)
        {
            Assert.Equal(Vector3.Zero, cube.Velocity);
            Assert.InRange(cube.Position.Y, 0.45f, 6.2f);
            // Unit cubes that do not overlap have centres at least 1 apart, however they are
            // turned; 0.05 is allowed for contact slack.
            foreach (var other in cubes.Where(other => other != cube))
                Assert.True(Vector3.Distance(cube.Position, other.Position) > 0.95f);
        }
    }

    /// <summary>
    /// The box is 2 high with its centre 1 below the node, which puts its top at y 0.
    /// </summary>
    private static Collider AddFloor() =>
        new Node("Floor") { Tag = "Floor" }
            .Spawn()
            .Add(new BoxCollider { Size = new(20, 2, 20), Center = Vector3.Down });

    private static PhysicsBody AddCube(Vector3 position)
    {
        var node = new Node("Cube") { Position = position }.Spawn();
        node.Add<BoxCollider>();
        return node.Add<PhysicsBody>();
    }

    private sealed class Ears : Component, ICollisionListener
    {
        public List<string> Heard { get; } = [];

        public void OnCollisionBegin(Collider other) => Heard.Add($"begin {other.Tag}");

        public void OnCollisionEnd(Collider other) => Heard.Add($"end {other.Tag}");
    }
}
