/*
 * Checks two pools: the app's PoolManager, reached through Pools, and the in-house one, written
 * out as Orvel.PoolManager. The constructor puts a PoolElement on a template and starts a scene
 * that holds the app's manager, so each test can spawn at once. A despawned copy is switched off
 * and reused, while one recycled from the app's pool is destroyed. Tests that expect a node to be
 * destroyed step a frame before they look.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

public class PoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node template = Node.CreateTemplate("Tile", ui: true);

    public PoolTests()
    {
        // Tests ask the copies for this behaviour, so it has to be on the template before anything
        // is spawned from it.
        template.AddBehaviour<PoolElement>();
        host.Runtime.Scenes.Register("Main", _ => new Node("PoolManager").AddBehaviour<PoolManager>());
        host.Start("Main");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use and not stored, since the manager exists only once the constructor has
    /// started the scene.
    /// </summary>
    private static PoolManager Pools => PoolManager.Instance;

    [Fact]
    public void A_despawned_instance_is_handed_out_again_active()
    {
        var first = Pools.SpawnObject(template)!;
        Pools.DespawnObject(first);
        Assert.False(first.ActiveSelf);

        var second = Pools.SpawnObject(template)!;

        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        // The link back to the pool has to be there on a reused copy too, not only on a new one.
        Assert.Same(Pools.poolDestroy, second.GetBehaviour<PoolElement>()!.pool);
    }

    [Fact]
    public void Recycling_a_list_item_from_the_app_pool_destroys_it_and_the_next_spawn_is_a_new_copy()
    {
        var item = Pools.SpawnObject(template)!;

        item.GetBehaviour<PoolElement>()!.Recycle();
        host.Step();

        Assert.False(item.IsAlive);
        var next = Pools.SpawnObject(template)!;
        Assert.NotSame(item, next);
        Assert.True(next.IsAlive);
    }

    [Fact]
    public void Spawning_without_a_template_reports_it_and_gives_none()
    {
        Assert.Null(Pools.SpawnObject(null));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "[error]Cant spawn, Missing prefab");
    }

    [Fact]
    public void Despawning_what_the_scene_pool_did_not_hand_out_only_switches_it_off()
    {
        // Made directly, so no pool has a record of it. It must be neither destroyed nor moved
        // under a pool's node, which the missing parent shows.
        var stranger = new Node("Stranger");

        Pools.DespawnObject(stranger);

        Assert.False(stranger.ActiveSelf);
        Assert.True(stranger.IsAlive);
        Assert.Null(stranger.Parent);
    }

    [Fact]
    public void The_in_house_pool_skips_destroyed_idle_instances_and_copies_anew()
    {
        var pool = Orvel.PoolManager.Instance!;
        pool.RegisterPool(template, 2);
        // Destroys both idle copies without telling the pool, which leaves dead entries in its
        // list. Spawn has to pass over them and copy the template; the empty list below shows that
        // they were also taken out.
        foreach (var idle in pool.pooledObjects[template]) Node.Destroy(idle);
        host.Step();

        var item = pool.Spawn(template, null, Vector3.Zero, Vector3.One, Quaternion.Identity, createPoolIfNeed: true)!;

        Assert.True(item.IsAlive);
        Assert.True(item.ActiveInHierarchy);
        Assert.Empty(pool.pooledObjects[template]);
        Assert.True(pool.HasSpawned(item));
    }

    [Fact]
    public void Registering_fewer_instances_than_are_idle_adds_none()
    {
        var pool = Orvel.PoolManager.Instance!;
        pool.RegisterPool(template, 5);
        var idle = pool.pooledObjects[template].ToList();

        // The count is a total to reach, not a number to add: with 5 already idle, asking for 3
        // leaves the same five.
        pool.RegisterPool(template, 3);

        Assert.Equal(idle, pool.pooledObjects[template]);
    }

    [Fact]
    public void The_in_house_pool_takes_back_its_own_and_reuses_it()
    {
        var pool = Orvel.PoolManager.Instance!;
        var item = pool.Spawn(template, null, Vector3.Zero, Vector3.One, Quaternion.Identity, createPoolIfNeed: true)!;

        pool.Recycle(item);
        // Spawned at x = 3 this time, so the test also shows that a reused copy is moved to the
        // new position.
        var again = pool.Spawn(template, null, new Vector3(3, 0, 0), Vector3.One, Quaternion.Identity, createPoolIfNeed: true)!;

        Assert.Same(item, again);
        Assert.Equal(3, again.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0f, 0.0, false)]
    [InlineData(0.2f, 0.15, true)]
    [InlineData(0.2f, 0.25, false)]
    public void Despawning_itself_after_a_delay_counts_real_time_whatever_the_time_scale(float delay, double after, bool stillActive)
    {
        // At a quarter of normal speed a scaled delay of 0.2 s would last 0.8 s. The copy is
        // already gone after 0.25 s, so the delay is not scaled, and the row with 0.15 s shows
        // that it does not go early.
        Time.TimeScale = 0.25f;
        var element = Pools.SpawnObject(template)!.GetBehaviour<PoolElement>()!;

        element.DespawnSelf(delay);
        host.StepSeconds(after);

        Assert.Equal(stillActive, element.Node.ActiveSelf);
        Assert.Equal(stillActive, Pools.poolDestroy!.IsSpawned(element.Node));
    }

    [Fact]
    public void Despawning_all_children_reaches_every_one_though_each_moves_away()
    {
        var list = new Node("List");
        var pooled = Enumerable.Range(0, 3).Select(_ => Pools.SpawnObject(template)!).ToList();
        foreach (var child in pooled) child.SetParent(list);
        // Comes from no pool, so it is expected to be destroyed where the pooled children are only
        // switched off.
        var plain = new Node("Plain", list);

        // Each child leaves the list as it is despawned. A plain walk by rising index would then
        // skip the one that moves up into its place, and with several children such a skip shows.
        list.DespawnAllChild();
        host.Step();

        Assert.All(pooled, child => Assert.False(child.ActiveSelf));
        Assert.False(plain.IsAlive);
        Assert.Equal(0, list.ChildCount);
    }

    [Fact]
    public void A_failure_while_despawning_itself_is_logged_with_its_stack_trace()
    {
        var failing = Node.CreateTemplate("Failing", ui: true);
        failing.AddBehaviour<FailsWhenDespawned>();
        var element = Pools.SpawnObject(failing)!.GetBehaviour<PoolElement>()!;

        // The exception must not get out of this call, or the test would end here. It becomes a
        // single error entry whose stack trace still names the class that threw.
        element.DespawnSelf();

        var line = Assert.Single(Log.Entries, e => e.Message == "[Exception]no way back");
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(nameof(FailsWhenDespawned), line.StackTrace);
    }

    private sealed class FailsWhenDespawned : PoolElement
    {
        public override void OnDespawned() => throw new InvalidOperationException("no way back");
    }
}
