/*
 * Checks Broadcast, which calls a method by name on the components of an object and its
 * descendants. Tests build a small hierarchy with Receiver, whose components append to one shared
 * list, so the list shows who was called and in what order. The fixture supplies the scene and is
 * disposed after the test.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Messaging;

public sealed class BroadcastTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Broadcast_reaches_the_object_and_descendants_active_in_the_hierarchy_in_hierarchy_order()
    {
        var received = new List<string>();
        var root = Receiver("root", null, received);
        var child = Receiver("child", root, received);
        Receiver("grandchild", child, received);
        var hidden = Receiver("hidden", root, received);
        Receiver("underHidden", hidden, received);
        // Deactivating this object also cuts off underHidden, which is itself still active.
        hidden.SetActive(false);
        var disabled = Receiver("disabledComponent", root, received);
        // A disabled component still receives: only the active state of the object decides, so
        // this name is in the expected list.
        disabled.GetComponent<PoolReceiver>()!.Enabled = false;

        var count = root.Broadcast("StartPooled");

        Assert.Equal(["root", "child", "grandchild", "disabledComponent"], received);
        // The return value counts the receivers called: four of the six.
        Assert.Equal(4, count);
    }

    [Fact]
    public void A_one_parameter_receiver_gets_the_argument()
    {
        var received = new List<string>();
        var root = Receiver("root", null, received);

        root.Broadcast("Receive", "payload");

        Assert.Equal(["root:payload"], received);
    }

    [Fact]
    public void Without_a_receiver_broadcast_does_nothing_unless_one_is_required()
    {
        var received = new List<string>();
        var root = Receiver("root", null, received);

        Assert.Equal(0, root.Broadcast("NobodyListens"));
        // The same call that returned 0 now throws, and the message names the method nobody had.
        var failure = Assert.Throws<InvalidOperationException>(() => root.Broadcast("NobodyListens", requireReceiver: true));
        Assert.Contains("NobodyListens", failure.Message);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_receive()
    {
        using var capture = Log.Capture();
        var received = new List<string>();
        var root = Receiver("root", null, received);
        Receiver("child", root, received);
        // Added to the root after its PoolReceiver, so the child can be recorded only if the
        // broadcast goes on past the exception.
        root.AddComponent<ThrowingReceiver>();

        root.Broadcast("StartPooled");

        Assert.Equal(["root", "child"], received);
        // One error is logged, and it holds the receiver's own exception, not a wrapper around it.
        Assert.IsType<InvalidOperationException>(Assert.Single(capture.Sink.OfLevel(LogLevel.Error)).Exception);
    }

    /// <summary>
    /// Creates an object with a PoolReceiver writing to the given list. A null parent puts it at
    /// the top of the scene.
    /// </summary>
    private SceneObject Receiver(string name, SceneObject? parent, List<string> received)
    {
        var sceneObject = _fixture.Scene.CreateObject(name, parent?.Transform);
        // The component is passed in ready-made because Received can be set only during
        // initialization.
        sceneObject.AddComponent(new PoolReceiver { Received = received });
        return sceneObject;
    }

    private sealed class PoolReceiver : SceneComponent
    {
        public List<string> Received { get; init; } = [];

        public void StartPooled() => Received.Add(Name);

        public void Receive(string text) => Received.Add($"{Name}:{text}");
    }

    private sealed class ThrowingReceiver : SceneComponent
    {
        public void StartPooled() => throw new InvalidOperationException("receiver failed");
    }
}
