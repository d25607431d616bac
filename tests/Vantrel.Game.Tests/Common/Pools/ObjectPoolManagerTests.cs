/*
 * Checks the default pool service through `IObjectPoolService`: creating, returning, prewarming,
 * cleaning and clearing. `Create` hands out an idle instance of the template or makes one under
 * the template's pool object, and `Destroy` puts it back in the queue. The template's probes write
 * their start and destroy messages to the scene's `Journal`, which tests clear after the set-up so
 * that only the step under test is seen. `PoolOf` gives access to the pool for its idle `Count`
 * and its `HighWaterMark`.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Pools;

public sealed class ObjectPoolManagerTests : IDisposable
{
    private readonly PoolScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private IObjectPoolService Pools => _scene.Default;

    [Fact]
    public void The_first_hand_out_makes_a_named_pool_and_an_injected_instance_that_hears_start_on_its_active_parts()
    {
        var coin = Pools.Create(_scene.Coin);

        var pool = PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin);
        Assert.Equal("Coin Pool", pool.Name);
        Assert.Same(pool.Transform, coin.Transform.Parent);
        Assert.True(coin.ActiveInHierarchy);
        // The probe holds the very service that made it, which shows that new instances pass
        // through injection.
        Assert.Same(Pools, coin.GetComponent<PoolProbe>()!.PoolService);
        Assert.Equal(["Coin:start", "Shine:start"], _scene.Journal);
        Assert.Equal(1, pool.HighWaterMark);
    }

    [Fact]
    public void A_return_sends_destroy_deactivates_and_queues_and_the_next_hand_out_reuses_it()
    {
        var coin = Pools.Create(_scene.Coin);
        _scene.Journal.Clear();

        Pools.Destroy(coin);

        Assert.Equal(["Coin:destroy", "Shine:destroy"], _scene.Journal);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(1, PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Count);

        _scene.Journal.Clear();
        Assert.Same(coin, Pools.Create(_scene.Coin));
        Assert.Equal(["Coin:start", "Shine:start"], _scene.Journal);
    }

    [Fact]
    public void Idle_instances_are_handed_out_oldest_first()
    {
        var first = Pools.Create(_scene.Coin);
        var second = Pools.Create(_scene.Coin);
        var third = Pools.Create(_scene.Coin);
        // The return order differs from the creation order on purpose: the queue goes by the time
        // of return, so the second coin comes out first.
        Pools.Destroy(second);
        Pools.Destroy(first);
        Pools.Destroy(third);

        Assert.Equal([second, first, third], [Pools.Create(_scene.Coin), Pools.Create(_scene.Coin), Pools.Create(_scene.Coin)]);
    }

    [Fact]
    public void A_new_instance_takes_the_values_as_its_local_placement_and_a_reused_one_as_its_world_placement()
    {
        // Prewarming zero makes the pool object without an instance, so it can be moved before the
        // first coin is made.
        Pools.Prewarm(_scene.Coin, 0);
        PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Transform.Position = new Vector3(100f, 0f, 0f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        var coin = Pools.Create(_scene.Coin, new Vector3(1f, 2f, 3f), rotation);
        Assert.Equal(new Vector3(1f, 2f, 3f), coin.Transform.LocalPosition);
        // The new coin has local x = 1 under a pool at x = 100, hence world x = 101. The reused
        // coin below gets the same values as world placement and ends at x = 1. Callers who need
        // one meaning for both cases must keep their pool at the origin.
        Assert.Equal(new Vector3(101f, 2f, 3f), coin.Transform.Position);

        Pools.Destroy(coin);
        var again = Pools.Create(_scene.Coin, new Vector3(1f, 2f, 3f), rotation);
        Assert.Same(coin, again);
        Assert.Equal(new Vector3(1f, 2f, 3f), again.Transform.Position);
        Assert.True(Quaternion.Dot(rotation, again.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Returning_an_idle_instance_again_is_ignored_with_a_warning()
    {
        var coin = Pools.Create(_scene.Coin);
        Pools.Destroy(coin);
        _scene.Journal.Clear();

        using var log = Log.Capture();
        Pools.Destroy(coin);

        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Same(coin, warning.Context);
        Assert.Empty(_scene.Journal);
        Assert.Equal(1, PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Count);
        // Two hand-outs must give two objects; had the second return queued the coin again, both
        // calls would yield the same one.
        Assert.NotSame(Pools.Create(_scene.Coin), Pools.Create(_scene.Coin));
    }

    [Fact]
    public void An_instance_that_was_moved_away_is_put_back_under_its_pool_on_return()
    {
        var coin = Pools.Create(_scene.Coin);
        var elsewhere = _scene.Host.Runtime.CreateObject("Elsewhere");
        // A return does not depend on the current parent: the instance is still known to its pool
        // and is moved back under it.
        coin.Transform.SetParent(elsewhere.Transform);

        Pools.Destroy(coin);

        Assert.Same(PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Transform, coin.Transform.Parent);
        Assert.Same(coin, Pools.Create(_scene.Coin));
    }

    [Fact]
    public void An_idle_instance_destroyed_by_someone_else_is_never_handed_out_again()
    {
        var coin = Pools.Create(_scene.Coin);
        Pools.Destroy(coin);
        // The coin is destroyed while it still waits in the queue, so `Create` has to pass over
        // the dead entry and make a new instance.
        coin.Destroy();

        var next = Pools.Create(_scene.Coin);

        Assert.NotSame(coin, next);
        Assert.False(next.IsDestroyed);
    }

    /// <summary>
    /// The service accepts objects it does not know: instead of failing or queueing them, it
    /// destroys them for good.
    /// </summary>
    [Fact]
    public void Destroying_an_object_no_pool_made_destroys_it_through_the_engine()
    {
        var stranger = _scene.Host.Runtime.CreateObject("Stranger");

        Pools.Destroy(stranger);

        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void The_messages_skip_the_parts_the_user_deactivated()
    {
        var coin = Pools.Create(_scene.Coin);
        // Messages go only to active parts, so a part switched off while handed out misses the
        // destroy message.
        coin.Transform.Find("Shine")!.SceneObject.SetActive(false);
        _scene.Journal.Clear();

        Pools.Destroy(coin);

        Assert.Equal(["Coin:destroy"], _scene.Journal);
    }

    /// <summary>
    /// The cases cover filling from nothing, shrinking, topping up and emptying. The count is a
    /// target for the idle instances, not a number to add: two idle and a request for three make
    /// one more.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void Prewarm_leaves_exactly_the_asked_number_idle_and_the_reserved_instances_hear_nothing(int idleBefore, int count)
    {
        MakeIdle(_scene.Coin, idleBefore);
        var pool = PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin);
        var before = pool.HighWaterMark;
        _scene.Journal.Clear();

        Pools.Prewarm(_scene.Coin, count);

        Assert.Equal(count, pool.Count);
        Assert.Empty(_scene.Journal);
        // The mark follows instances made and destroyed, so it can fall as well: going from five
        // idle to three lowers it by two.
        Assert.Equal(before + count - idleBefore, pool.HighWaterMark);
        // Destroyed surplus may pass here even if it is still listed as a child; what must not
        // occur is a living, active one.
        Assert.All(pool.Transform.Children, child => Assert.False(child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed));
    }

    [Fact]
    public void A_reserved_instance_hears_start_only_when_it_is_handed_out()
    {
        Pools.Prewarm(_scene.Coin, 1);
        var pool = PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin);

        var coin = Pools.Create(_scene.Coin);

        // The mark stays at 1 because the reserved coin was handed out and no second one was made.
        Assert.Equal(1, pool.HighWaterMark);
        Assert.Equal(["Coin:start", "Shine:start"], _scene.Journal);
        Assert.True(coin.ActiveSelf);
    }

    [Fact]
    public void Prewarm_surplus_is_destroyed_oldest_first()
    {
        var instances = MakeIdle(_scene.Coin, 3);

        Pools.Prewarm(_scene.Coin, 1);

        // `MakeIdle` returns its instances in list order, so index 0 has been idle longest. With
        // three idle and one wanted, the first two go.
        Assert.True(instances[0].IsDestroyed);
        Assert.True(instances[1].IsDestroyed);
        Assert.Same(instances[2], Pools.Create(_scene.Coin));
    }

    [Fact]
    public void A_prewarm_config_prewarms_each_entry_in_order()
    {
        var gem = _scene.MakeTemplate("Gem");
        var config = new PrewarmConfig { list = [new Prewarm { template = gem, count = 2 }, new Prewarm { template = _scene.Coin, count = 1 }] };

        Pools.Prewarm(config);

        // Pools are added under the root as they are needed, so the order of the children shows
        // the order in which the entries were handled.
        Assert.Equal(["Gem Pool", "Coin Pool"], _scene.Root.Transform.Children.Select(child => child.Name));
        Assert.Equal(2, PoolScene.PoolOf(_scene.Root.Transform, gem).Count);
        Assert.Equal(1, PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Count);
    }

    [Fact]
    public void Clean_returns_every_handed_out_instance_still_under_its_pool()
    {
        var gem = _scene.MakeTemplate("Gem");
        var coins = new[] { Pools.Create(_scene.Coin), Pools.Create(_scene.Coin) };
        var gemInstance = Pools.Create(gem);
        var moved = Pools.Create(_scene.Coin);
        // Clean looks for instances under the pool objects, so one that was moved elsewhere stays
        // handed out and active.
        moved.Transform.SetParent(_scene.Host.Runtime.CreateObject("Elsewhere").Transform);
        _scene.Journal.Clear();

        Pools.Clean();

        Assert.All(coins.Append(gemInstance), instance => Assert.False(instance.ActiveSelf));
        Assert.True(moved.ActiveSelf);
        // Two coins and one gem make three. The coin's "Shine" part reports its own destroy and is
        // left out, so that instances are counted and not parts.
        Assert.Equal(3, _scene.Journal.Count(entry => entry.EndsWith(":destroy", StringComparison.Ordinal) && !entry.StartsWith("Shine", StringComparison.Ordinal)));
        Assert.Equal(2, PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Count);
    }

    /// <summary>
    /// In contrast to `Clean`, `Clear` takes nothing back: it empties the queue by destroying what
    /// waits there and leaves instances in use alone.
    /// </summary>
    [Fact]
    public void Clear_destroys_the_idle_instances_only()
    {
        var idle = Pools.Create(_scene.Coin);
        var handedOut = Pools.Create(_scene.Coin);
        Pools.Destroy(idle);

        Pools.Clear();

        Assert.True(idle.IsDestroyed);
        Assert.False(handedOut.IsDestroyed);
        Assert.True(handedOut.ActiveSelf);
        Assert.Equal(0, PoolScene.PoolOf(_scene.Root.Transform, _scene.Coin).Count);
    }

    /// <summary>
    /// Makes the given number of idle instances and returns them in the order they were created and
    /// queued. All are created before the first is returned; returning each at once would let the
    /// next `Create` reuse it, and one instance would stand in for all.
    /// </summary>
    private List<SceneObject> MakeIdle(Template template, int count)
    {
        var instances = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            instances.Add(Pools.Create(template));
        }

        foreach (var instance in instances)
        {
            Pools.Destroy(instance);
        }

        // The pool object exists even when nothing was made.
        Pools.Prewarm(template, count);
        return instances;
    }
}
