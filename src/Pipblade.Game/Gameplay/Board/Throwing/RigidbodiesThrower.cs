namespace Pipblade.Game.Gameplay.Board.Throwing;

/// <summary>Throws dice or loot onto the tray. An item passes through everything at first, which gets it past the walls.</summary>
public sealed class RigidbodiesThrower : Component
{
    private readonly Queue<(Collider Collider, double SolidAt)> _inFlight = new();
    private double _clock;

    /// <summary>How many points a drawn path of a throw would have. Nothing draws one.</summary>
    public int TrajectoryResolution { get; init; } = 30;

    public float EnableColliderDelay { get; init; } = 0.25f;

    /// <summary>Where in the world thrown items appear.</summary>
    public Vector3 ThrowInitialPoint { get; init; }

    /// <summary>The impulse on each unit of an item's mass.</summary>
    public Vector3 ThrowForce { get; init; }

    /// <summary>How far a throw may differ from <see cref="ThrowForce"/> either way, so that items do not land in one heap.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>Where the last item thrown with a jump lands.</summary>
    public Vector3 DropPoint { get; private set; }

    public static Vector3 CalculateTrajectoryPoint(Vector3 start, Vector3 velocity, float time) =>
        start + velocity * time + PhysicsWorld.Gravity * (time * time / 2f);

    public void ThrowItem(IThrowable item)
    {
        var stray = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * Scatter;
        item.Rigidbody.AddImpulse((ThrowForce + stray) * item.Rigidbody.Mass);
        PassThroughAtFirst(item.Collider);
    }

    public void ThrowItemWithTween(IThrowable item, Vector3 dropPoint)
    {
        DropPoint = dropPoint;
        item.Rigidbody.IsKinematic = true;
        var loot = ConfigsData.LootServiceConfig;
        item.Rigidbody.Node.TweenJump(dropPoint, loot.JumpPower, loot.JumpCount, loot.JumpDuration)
            .Eased(loot.JumpEase);
        PassThroughAtFirst(item.Collider);
    }

    protected override void OnFixedUpdate()
    {
        // Counting physics steps, a slow frame cannot carry an item through the floor before it turns solid.
        _clock += Time.FixedDelta;
        while (_inFlight.TryPeek(out var oldest) && oldest.SolidAt < _clock)
            EnableItemCollider();
    }

    /// <summary>Items turn solid in the order they were thrown.</summary>
    private void EnableItemCollider() => _inFlight.Dequeue().Collider.IsTrigger = false;

    private void PassThroughAtFirst(Collider collider)
    {
        collider.IsTrigger = true;
        _inFlight.Enqueue((collider, _clock + EnableColliderDelay));
    }
}
