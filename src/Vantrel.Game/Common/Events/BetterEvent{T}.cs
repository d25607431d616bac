namespace Vantrel.Common;

/// <summary>An ordered list of listeners taking one argument, used in place of a language-level event.</summary>
/// <inheritdoc cref="BetterEventBase{TCallback}" path="/remarks"/>
public class BetterEvent<T> : BetterEventBase<Action<T>>
{
    /// <summary>Makes an empty list with room for <paramref name="prealocate"/> listeners before it grows.</summary>
    public BetterEvent(int prealocate)
        : base(prealocate)
    {
    }

    /// <summary>Calls the listeners in list order with <paramref name="args"/> (see the remarks for changes made during the call).</summary>
    public void Invoke(T args)
    {
        var listeners = Listeners;
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i](args);
        }
    }
}
