/*
 * Exercises the object pool through its whole cycle of creating, spawning, recycling and releasing
 * copies of a template. A pool keeps idle copies apart from spawned ones, and its recycle flag
 * decides whether a returned copy goes back to the idle ones or waits to be destroyed. Copies that
 * no pool tracks are simply built and destroyed. The last test loads and unloads pools through a
 * controller fed with descriptors. Each test gets its own running game, so pools do not leak
 * between them.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Pool;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();
    private readonly Template spark = new("Spark", root => root.AddComponent<Counter>());

    public void Dispose() => game.Dispose();

    private ObjectPool Pool => ObjectPool.Instance!;

    [Fact]
    public void A_recyclable_pool_reuses_the_copy_idle_longest_first()
    {
        Pool.CreatePool(spark, 2, i_AllowRecycle: true);
        Assert.Equal(2, Pool.CountPooled(spark));
        // Idle copies are built inactive, so Awake has not run on them yet; it waits until a copy
        // is first activated.
        Assert.Equal(0, Counter.Awakened(game));

        SceneObject parent = game.Engine.CreateObject("Parent");
        SceneObject first = Pool.Spawn(spark, parent, new Vector2(10f, 20f), 45f)!;
        SceneObject second = Pool.Spawn(spark)!;

        Assert.True(first.ActiveSelf);
        Assert.Same(parent, first.Parent);
        Assert.Equal(new Vector2(10f, 20f), first.Transform.LocalPosition);
        Assert.Equal(45f, first.Transform.LocalRotation);
        Assert.Equal(0, Pool.CountPooled(spark));
        Assert.Equal(2, Pool.CountSpawned(spark));

        // The second copy is returned first and so has been idle longest. The idle copies act as a
        // queue, which makes the next two spawns give second and then first.
        Pool.Recycle(second);
        Pool.Recycle(first);
        Assert.False(first.ActiveSelf);
        Assert.False(Pool.IsSpawned(first));
        Assert.Equal(2, Pool.CountPooled(spark));

        Assert.Same(second, Pool.Spawn(spark));
        Assert.Same(first, Pool.Spawn(spark));
    }

    [Fact]
    public void An_empty_pool_grows_and_a_destroyed_idle_copy_is_dropped()
    {
        Pool.CreatePool(spark, 1, i_AllowRecycle: true);
        SceneObject only = Pool.Spawn(spark)!;
        SceneObject grown = Pool.Spawn(spark)!;
        Assert.NotSame(only, grown);

        Pool.Recycle(only);
        Pool.Recycle(grown);
        // The idle queue now holds a destroyed copy followed by a live one. Spawn has to skip the
        // dead entry and return grown, and the spawn after that finds nothing idle and builds a
        // new copy.
        only.Destroy();

        Assert.Same(grown, Pool.Spawn(spark));
        SceneObject fresh = Pool.Spawn(spark)!;
        Assert.False(fresh.IsDestroyed);
        Assert.NotSame(only, fresh);
    }

    [Fact]
    public void Consumable_copies_wait_for_release_to_be_destroyed()
    {
        Pool.CreatePool(spark, 1, i_AllowRecycle: false);
        SceneObject copy = Pool.Spawn(spark)!;

        // With recycling off, Recycle only deactivates the copy. It does not return to the idle
        // ones, hence the count of 0, and it lives until ReleaseSpawned.
        Pool.Recycle(copy);
        Assert.False(copy.IsDestroyed);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, Pool.CountPooled(spark));

        Pool.ReleaseSpawned();
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Released_copies_are_forgotten_so_recycling_them_destroys_them()
    {
        Pool.CreatePool(spark, 1, i_AllowRecycle: true);
        SceneObject copy = Pool.Spawn(spark)!;

        // After the release the pool no longer knows the copy, although the object still exists.
        // Recycle then treats it like an object without a pool and destroys it instead of storing
        // it.
        Pool.ReleaseSpawned();
        Assert.False(Pool.IsSpawned(copy));
        Pool.Recycle(copy);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, Pool.CountPooled(spark));
    }

    [Fact]
    public void A_reused_copy_keeps_its_own_scale_in_a_mirrored_parent()
    {
        Pool.CreatePool(spark, 1, i_AllowRecycle: true);
        SceneObject mirrored = game.Engine.CreateObject("Mirrored");
        mirrored.Transform.LocalScale = new Vector2(-2f, 2f);

        SceneObject copy = Pool.Spawn(spark, mirrored)!;
        Pool.Recycle(copy);
        Assert.Same(copy, Pool.Spawn(spark, mirrored));

        // The local scale must stay at one after a round trip through the pool. The parent's (-2,
        // 2) then gives a world scale of (-2, 2); compensating for the parent on reuse would undo
        // the mirroring.
        Assert.Equal(Vector2.One, copy.Transform.LocalScale);
        Assert.Equal(new Vector2(-2f, 2f), copy.Transform.LossyScale);
    }

    [Fact]
    public void Without_a_pool_copies_are_built_and_destroyed()
    {
        SceneObject copy = Pool.Spawn(spark, new Vector2(5f, 5f))!;
        // Spawn still works for a template without a pool, but the copy is untracked, so recycling
        // it destroys it.
        Assert.False(Pool.IsSpawned(copy));

        copy.Recycle();

        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Pools_are_not_created_twice_or_empty_and_destroy_all_empties_them()
    {
        // A size of 0 registers nothing, which is why the next call can still create a pool of 2.
        // The third call finds that pool and is ignored, so the total stays 2 rather than 5 or 7.
        Pool.CreatePool(spark, 0, true);
        Assert.Equal(0, Pool.CountAllPooled());
        Pool.CreatePool(spark, 2, true);
        Pool.CreatePool(spark, 5, false);
        Assert.Equal(2, Pool.CountAllPooled());

        Counter counter = Pool.Spawn<Counter>(spark)!;
        Assert.True(Pool.IsSpawned(counter));
        // DestroyAll reaches the copy in use as well as the idle one, so references held by
        // callers are dead afterwards.
        Pool.DestroyAll(spark);

        Assert.True(counter.IsDestroyed);
        Assert.Equal(0, Pool.CountPooled(spark));
        Assert.Equal(0, Pool.CountSpawned(spark));
    }

    [Fact]
    public void The_controller_loads_and_unloads_its_valid_descriptors_once()
    {
        // Just the first descriptor is usable; the others lack a template or have size 0. The
        // expected total is therefore 3, and it stays 3 after a second LoadAll.
        var list = new ObjectPoolList
        {
            m_List = [new PoolDescriptor { template = spark, size = 3 }, new PoolDescriptor { template = null, size = 2 }, new PoolDescriptor { template = new Template("Zero", _ => { }), size = 0 }],
        };
        var controller = game.Engine.CreateObject("Pools").AddComponent<ObjectPoolController>();
        controller.catalog.Add(list);

        controller.LoadAll();
        controller.LoadAll();
        Assert.Equal(3, ObjectPool.CountAllPooledMain());

        controller.UnloadAll();
        Assert.Equal(0, ObjectPool.CountAllPooledMain());
        Assert.False(controller.bLoaded);
    }

    /// <summary>
    /// Records whether Awake has run, which lets a test tell a copy that was merely built from one
    /// that was activated.
    /// </summary>
    private sealed class Counter : Component
    {
        public bool HasAwoken { get; private set; }

        /// <summary>
        /// Idle copies are inactive, so the search must include them; otherwise a result of 0 would
        /// prove nothing.
        /// </summary>
        public static int Awakened(GameHarness game) => game.Engine.FindObjectsOfType<Counter>(includeInactive: true).Count(c => c.HasAwoken);

        protected override void Awake() => HasAwoken = true;
    }
}
