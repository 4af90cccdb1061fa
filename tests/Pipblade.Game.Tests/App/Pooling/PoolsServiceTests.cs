/*
 * Checks how the pools service hands out, takes back and re-poses component instances, and how a
 * bare ObjectPool deals with overflow. The service tests spawn a Spark from a template, return or
 * destroy it, and then judge by identity, pose and the callbacks that the Spark has recorded. The
 * base class starts the game before the test body runs, so the service is reached through the
 * running game. Destruction and delays take effect as frames pass, which is why some tests step
 * the game before they assert.
 */
namespace Pipblade.Game.Tests.App.Pooling;

public sealed class PoolsServiceTests : ServiceTest
{
    private readonly Template<Spark> _template = new(() =>
        new Node("Spark") { LocalPosition = Vector3.UnitY }.Add<Spark>()
    );

    private static PoolsService Pools => Service.Pools;

    [Fact]
    public void An_instance_is_reused_at_its_own_size_and_only_once_however_often_it_is_handed_back()
    {
        var canvas = new Node("Canvas") { LocalScale = new Vector3(0.01f) }.Spawn();
        var spark = Pools.Spawn(_template, canvas);
        Assert.Equal(Vector3.UnitY, spark.Node.LocalPosition);
        Pools.Despawn(spark);
        // Must change nothing: a second entry in the pool would let the third spawn return a spark
        // that is already in use, and Calls would show two despawns.
        Pools.Despawn(spark);

        Assert.Same(spark, Pools.Spawn(_template, Vector3.UnitX, Quaternion.Identity));
        Assert.NotSame(spark, Pools.Spawn(_template));
        Assert.Equal(["spawn", "despawn", "spawn"], spark.Calls);
        // The canvas had shrunk the spark to 0.01, so a world scale of one shows that nothing of
        // the old parent is left.
        Assert.Equal((Vector3.UnitX, Vector3.One), (spark.Node.Position, spark.Node.WorldScale));
    }

    [Fact]
    public void Under_a_parent_an_instance_keeps_its_templates_local_pose_or_upright_its_world_position()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        var template = new Template<Spark>(() =>
            new Node("Spark") { LocalPosition = new Vector3(1, 2, 3), LocalRotation = turn }.Add<Spark>()
        );
        var parent = new Node("Parent") { LocalPosition = new Vector3(10, 0, 0) }.Spawn();

        var local = Pools.Spawn(template, parent);
        var world = Pools.Spawn(template, parent, worldPositionStays: true);

        // Local pose: the parent's x of 10 plus the template's 1 gives 11, and the turn is kept.
        // With the world position kept, the parent adds nothing and the turn is dropped.
        Assert.Equal((new Vector3(11, 2, 3), turn), (local.Node.Position, local.Node.Rotation));
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.Identity), (world.Node.Position, world.Node.Rotation));
    }

    [Fact]
    public void A_delayed_despawn_ignores_the_time_scale_and_a_destroyed_instance()
    {
        Time.Scale = 0f;
        var (kept, destroyed) = (Pools.Spawn(_template), Pools.Spawn(_template));
        Pools.Despawn(kept, 0.5f);
        Pools.Despawn(destroyed, 0.5f);
        destroyed.Node.Destroy();
        // At scale 0 no game time passes, so the 0.5 s delay can run out within these 0.6 s only
        // if it counts unscaled time.
        Game.Run(0.6f);

        Assert.False(kept.Node.IsActive);
        // IsSpawned stays true for an instance that lies inactive in its pool, so it does not mean
        // "in use".
        Assert.Equal((true, false), (Pools.IsSpawned(kept), Pools.IsSpawned(destroyed)));
    }

    [Fact]
    public void A_pool_that_went_with_its_scene_is_replaced()
    {
        // The persistent parent keeps this instance alive while the pool it came from is
        // destroyed. With no pool to return to, despawning has to destroy it.
        var survivor = Pools.Spawn(_template, new Node("Overlay") { IsPersistent = true }.Spawn());
        Stage.Current.Root.GetAllInChildren<Pool>().ForEach(pool => pool.Node.Destroy());
        Game.Step();
        Pools.Despawn(survivor);
        Game.Step();

        Assert.True(survivor.IsDestroyed);
        Assert.True(Pools.Spawn(_template).IsRunning);
    }

    [Fact]
    public void A_full_pool_discards_what_comes_back()
    {
        var discarded = new List<object>();
        var pool = new ObjectPool<object>(() => new object(), actionOnDestroy: discarded.Add, maxSize: 1);
        var (first, second) = (pool.Get(), pool.Get());
        pool.Release(first);
        pool.Release(second);

        Assert.Equal([second], discarded);
        Assert.Same(first, pool.Get());
    }

    private sealed class Spark : Component, IPoolable
    {
        public List<string> Calls { get; } = [];

        public void OnSpawn() => Calls.Add("spawn");

        public void OnDespawn() => Calls.Add("despawn");
    }
}
