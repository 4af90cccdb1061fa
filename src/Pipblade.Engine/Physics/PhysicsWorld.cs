using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Pipblade.Engine.Physics;

/// <summary>A stage's colliders and bodies. While no body is awake, the solver does not run.</summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>A physics step is cut into pieces no longer than this, so that fast bodies do not sink into walls.</summary>
    private const float LongestSolverStep = 0.0101f;

    /// <summary>The slots that the table of pairs whose bounds may touch starts with: it holds half as many pairs.</summary>
    private const int FirstPairSlots = 256;

    private readonly World _world = new() { SolveMode = SolveMode.Deterministic, SolverIterations = (8, 4) };
    private readonly List<Collider> _colliders = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<SimulatedBody> _simulated = [];
    private readonly List<Collider> _touching = [];
    private readonly List<(Collider Collider, Collider Other, bool Began)> _news = [];
    private bool _isChanged;

    public PhysicsWorld()
    {
        // Toy-sized things that are half a unit across look weightless under the Earth's 9.81.
        _world.Gravity = new Vector3(0f, -25f, 0f);
        ShrinkPairTable(_world);
        Stage.Current.Every(FramePhase.Physics, Step);
        Stage.Current.Every(FramePhase.Update, Show);
        Stage.Provide(new ColliderPointer());
    }

    public static Vector3 Gravity
    {
        get => Current._world.Gravity;
        set => Current._world.Gravity = value;
    }

    internal static PhysicsWorld Current => Stage.Local<PhysicsWorld>();
    internal IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Every collider that the ray enters, triggers included, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray)
    {
        // Each goes after those no farther, so that of two as far the first met stays first. A sorting query over the
        // hits, a struct, would have its code compiled on the first press rather than ahead.
        var hits = new List<RayHit>();
        foreach (var collider in Current._colliders)
        {
            if (collider.Hit(ray) is not { } distance)
                continue;
            var at = hits.Count;
            while (at > 0 && hits[at - 1].Distance.CompareTo(distance) > 0)
                at--;
            hits.Insert(at, new RayHit(collider, distance, ray.At(distance)));
        }

        return hits;
    }

    public static RayHit? Raycast(Ray ray) => RaycastAll(ray) is [var nearest, ..] ? nearest : null;

    public void Dispose() => _world.Dispose();

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Add(PhysicsBody body) => _bodies.Add(body);

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        collider.Touching.Clear();
        Forget(collider.Node);
    }

    internal void Remove(PhysicsBody body)
    {
        _bodies.Remove(body);
        Forget(body.Node);
    }

    /// <summary>
    /// The solver keeps the pairs of bodies whose bounds may touch in a table that every step walks whole, and starts it
    /// with 16,384 slots, room for thousands of bodies, where a stage holds a tray and a handful of dice: walking it was
    /// a fifth of a battle's time. It starts small here and grows as it would, at half full, straight to its usual size.
    /// Where a pair lies in the table already changes with every process, as its hashes are seeded anew, and the
    /// deterministic solver sorts what it finds, so the size changes no throw. The version of the library is pinned:
    /// one that keeps its pairs otherwise fails here, at the first world, rather than quietly slowing every step.
    /// </summary>
    [DynamicDependency("potentialPairs", typeof(DynamicTree))]
    private static void ShrinkPairTable(World world)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
        var table = typeof(DynamicTree).GetField("potentialPairs", Own)?.GetValue(world.DynamicTree);
        var slots = table?.GetType().GetField("Slots");
        if (slots?.FieldType.GetElementType() is { } pair && world.DynamicTree.HashSetInfo.Count == 0)
            slots.SetValue(table, Array.CreateInstance(pair, FirstPairSlots));
        if (world.DynamicTree.HashSetInfo.TotalSize != FirstPairSlots)
            throw new InvalidOperationException(
                "The physics library keeps its pairs otherwise than this game expects."
            );
    }

    private void Step()
    {
        if (_bodies.Count == 0 && !_isChanged)
            return;

        Enlist();
        var pieces = Maths.CeilToInt(Time.FixedDelta / LongestSolverStep);
        var solverStep = Time.FixedDelta / pieces;
        var mustSolve = _isChanged;
        _isChanged = false;
        foreach (var simulated in _simulated)
            mustSolve |= simulated.Push(solverStep) || simulated.IsAwake;

        for (var i = 0; mustSolve && i < pieces; i++)
            _world.Step(solverStep, multiThread: false);
        foreach (var simulated in _simulated)
            simulated.Pull();
        if (mustSolve)
            AnnounceContacts();
    }

    private void Show()
    {
        foreach (var body in _bodies)
            body.Show(Stage.Current.FixedStepFraction);
    }

    /// <summary>Gives the solver the bodies and solid colliders that it does not know yet.</summary>
    private void Enlist()
    {
        foreach (var body in _bodies)
        {
            var known = Find(body.Node);
            if (known?.Body == body)
                continue;

            Forget(body.Node);
            _simulated.Add(new SimulatedBody(_world, body.Node, body));
        }

        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger)
                continue;

            var simulated = Find(collider.Node);
            if (simulated is null)
                _simulated.Add(simulated = new SimulatedBody(_world, collider.Node, null));
            simulated.Collider ??= collider;
        }
    }

    private SimulatedBody? Find(Node node)
    {
        foreach (var simulated in _simulated)
        {
            if (simulated.Node == node)
                return simulated;
        }

        return null;
    }

    private void Forget(Node node)
    {
        if (Find(node) is not { } simulated)
            return;

        simulated.Remove();
        _simulated.Remove(simulated);
        _isChanged = true;
    }

    private void AnnounceContacts()
    {
        foreach (var simulated in _simulated)
        {
            if (simulated.Collider is { } collider)
                CompareContacts(simulated, collider);
        }

        // Listeners may add and remove bodies, so they are called only now.
        foreach (var (collider, other, began) in _news)
        {
            collider.Node.Notify<ICollisionListener>(listener =>
            {
                if (began)
                    listener.OnCollisionBegin(other);
                else
                    listener.OnCollisionEnd(other);
            });
        }

        _news.Clear();
    }

    private void CompareContacts(SimulatedBody simulated, Collider collider)
    {
        _touching.Clear();
        simulated.ListContacts(_touching);
        foreach (var other in collider.Touching)
        {
            if (!_touching.Contains(other))
                _news.Add((collider, other, false));
        }

        foreach (var other in _touching)
        {
            if (!collider.Touching.Contains(other))
                _news.Add((collider, other, true));
        }

        collider.Touching.Clear();
        collider.Touching.AddRange(_touching);
    }
}
