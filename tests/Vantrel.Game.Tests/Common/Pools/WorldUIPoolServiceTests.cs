/*
 * Exercises the world-UI pool service: where its pools sit in the scene, how prewarming fills
 * them, and what Clean and Clear do to instances. Tests reach the service through the scene's
 * container and find its pools by walking down from the canvas object. The probes on each coin
 * write to the scene's journal, which lets a test see the order of hand-outs and returns.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Pools;

public sealed class WorldUIPoolServiceTests : IDisposable
{
    private readonly PoolScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private IObjectPoolService Pools => _scene.WorldUI;

    /// <summary>
    /// The lookup runs at each read, so the tests create or prewarm a coin before reading it.
    /// </summary>
    private Transform CanvasRoot => _scene.Host.Find("World UI Pool").Transform;

    [Fact]
    public void Its_pools_live_under_an_overlay_canvas_of_its_own_at_the_identity_placement()
    {
        var coin = Pools.Create(_scene.Coin);

        var canvas = CanvasRoot.SceneObject.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.Null(CanvasRoot.Parent);
        Assert.Equal(Vector3.Zero, CanvasRoot.Position);
        Assert.Same(PoolScene.PoolOf(CanvasRoot, _scene.Coin).Transform, coin.Transform.Parent);
        Assert.NotNull(CanvasRoot.Find("UniqueObjectPool")?.SceneObject.GetComponent<UniqueObjectPool>());
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(5, 3, 5)]
    public void Prewarm_hands_out_and_returns_so_at_least_the_asked_number_is_idle(int idleBefore, int count, int idleAfter)
    {
        var before = new List<SceneObject>();
        for (var i = 0; i < idleBefore; i++)
        {
            before.Add(Pools.Create(_scene.Coin));
        }

        // Returning happens only after all have been handed out; returning inside the loop would
        // reuse one instance and leave a single idle coin.
        before.ForEach(Pools.Destroy);
        // Drops the messages from the setup so that the journal holds only what Prewarm causes.
        _scene.Journal.Clear();

        Pools.Prewarm(_scene.Coin, count);

        Assert.Equal(idleAfter, PoolScene.PoolOf(CanvasRoot, _scene.Coin).Count);
        // The children "Shine" and "Hidden" carry probes on the same journal, so only the root's
        // entries are kept.
        var roots = _scene.Journal.Where(entry => entry.StartsWith("Coin", StringComparison.Ordinal)).ToList();
        // All starts come before all returns. With 2 idle and 3 asked, two are reused and one is
        // built, leaving 3; with 5 idle, three go out and come back, leaving 5.
        Assert.Equal([.. Enumerable.Repeat("Coin:start", count), .. Enumerable.Repeat("Coin:destroy", count)], roots);
    }

    [Fact]
    public void Clean_returns_pooled_instances_and_destroys_unpooled_copies()
    {
        var service = (WorldUIPoolService)Pools;
        var pooled = Pools.Create(_scene.Coin);
        var unique = service.CreateUnique(_scene.Coin, new Vector3(5f, 6f, 0f), Quaternion.Identity);

        Assert.Same(service.UniquePool.Transform, unique.Transform.Parent);
        Assert.Equal(new Vector3(5f, 6f, 0f), unique.Transform.Position);
        // The copy comes from the world-UI service, yet its probe is injected with the default
        // service, as the container binds the interface without an id.
        Assert.Same(_scene.Default, unique.GetComponent<PoolProbe>()!.PoolService);

        Pools.Clean();

        Assert.False(pooled.ActiveSelf);
        Assert.False(pooled.IsDestroyed);
        Assert.True(unique.IsDestroyed);
    }

    [Fact]
    public void Clear_destroys_idle_instances_and_unpooled_copies_but_not_handed_out_ones()
    {
        var service = (WorldUIPoolService)Pools;
        var idle = Pools.Create(_scene.Coin);
        var handedOut = Pools.Create(_scene.Coin);
        // Only one of the two coins is returned, so the pool holds an idle and a handed-out
        // instance when Clear runs.
        Pools.Destroy(idle);
        var unique = service.CreateUnique(_scene.Coin, Vector3.Zero, Quaternion.Identity);

        Pools.Clear();

        Assert.True(idle.IsDestroyed);
        Assert.True(unique.IsDestroyed);
        Assert.False(handedOut.IsDestroyed);
    }
}
