using System.Reflection;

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
        var receivers = new List<SceneComponent>();
        CollectReceivers(this, receivers, recurse: true);
        return Deliver(receivers, message, argument, requireReceiver);
    }

    /// <summary>Like <see cref="Broadcast"/>, to the components of this object only.</summary>
    public int SendMessage(string message, object? argument = null, bool requireReceiver = false)
    {
        ArgumentNullException.ThrowIfNull(message);
        var receivers = new List<SceneComponent>();
        CollectReceivers(this, receivers, recurse: false);
        return Deliver(receivers, message, argument, requireReceiver);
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

            var method = MethodLookup.FindMessageReceiver(component.GetType(), message);
            if (method is null || !Accepts(method, argument))
            {
                continue;
            }

            delivered++;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                EngineErrors.Report(exception.InnerException, component);
            }
            catch (Exception exception)
            {
                EngineErrors.Report(exception, component);
            }
        }

        if (requireReceiver && delivered == 0)
        {
            throw new InvalidOperationException($"The message '{message}' sent to '{Name}' has no receiver.");
        }

        return delivered;
    }

    private static bool Accepts(MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return true;
        }

        var type = parameters[0].ParameterType;
        return argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument);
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
