namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method named <paramref name="message"/> on every component of this object and of its
    /// descendants that are active in the hierarchy, in hierarchy order (disabled components
    /// included, destroyed ones skipped). A receiver takes no parameter or one, which gets
    /// <paramref name="argument"/>. The tree is read before the first call, so receivers may change it.
    /// A receiver that throws is logged and the broadcast goes on.
    /// </summary>
    /// <returns>How many components received the message.</returns>
    /// <exception cref="InvalidOperationException"><paramref name="requireReceiver"/> is set and no component received it.</exception>
    public int Broadcast(string message, object? argument = null, bool requireReceiver = false)
    {
        ArgumentNullException.ThrowIfNull(message);
        return CollectAndDeliver(message, argument, requireReceiver, recurse: true);
    }

    /// <summary>Like <see cref="Broadcast"/>, to the components of this object only.</summary>
    public int SendMessage(string message, object? argument = null, bool requireReceiver = false)
    {
        ArgumentNullException.ThrowIfNull(message);
        return CollectAndDeliver(message, argument, requireReceiver, recurse: false);
    }

    // Receivers may broadcast in turn, so each delivery rents its own list; lists are per thread
    // because test hosts run side by side on several threads.
    [ThreadStatic]
    private static ListPool<SceneComponent>? _receiverLists;

    private int CollectAndDeliver(string message, object? argument, bool requireReceiver, bool recurse)
    {
        var pool = _receiverLists ??= new ListPool<SceneComponent>();
        var receivers = pool.Rent();
        try
        {
            CollectReceivers(this, receivers, recurse);
            return Deliver(receivers, message, argument, requireReceiver);
        }
        finally
        {
            pool.Return(receivers);
        }
    }

    private int Deliver(List<SceneComponent> receivers, string message, object? argument, bool requireReceiver)
    {
        var delivered = 0;
        foreach (var component in receivers)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var receiver = MethodLookup.FindMessageReceiver(component.GetType(), message);
            if (receiver is null || !receiver.Accepts(argument))
            {
                continue;
            }

            delivered++;
            EngineErrors.Guard((receiver, argument), component, static (call, c) => call.receiver.Invoke(c, call.argument));
        }

        if (requireReceiver && delivered == 0)
        {
            throw new InvalidOperationException($"The message '{message}' sent to '{Name}' has no receiver.");
        }

        return delivered;
    }

    private static void CollectReceivers(SceneObject sceneObject, List<SceneComponent> receivers, bool recurse)
    {
        if (sceneObject.IsDestroyed || !sceneObject._activeInHierarchy)
        {
            return;
        }

        receivers.AddRange(sceneObject._components);
        if (!recurse)
        {
            return;
        }

        foreach (var child in sceneObject.Transform.ChildList)
        {
            CollectReceivers(child.SceneObject, receivers, recurse);
        }
    }
}
