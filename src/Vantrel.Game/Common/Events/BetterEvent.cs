namespace Vantrel.Common;

/// <summary>An ordered list of parameterless listeners, used in place of a language-level event.</summary>
/// <inheritdoc cref="BetterEventBase{TCallback}" path="/remarks"/>
public class BetterEvent : BetterEventBase<Action>
{
    /// <summary>The room that every event of the library is created with.</summary>
    public const int DefaultCapacity = 10;

    /// <summary>Makes an empty list with room for <paramref name="prealocate"/> listeners before it grows.</summary>
    public BetterEvent(int prealocate)
        : base(prealocate)
    {
    }

    /// <summary>Calls the listeners in list order (see the remarks for changes made during the call).</summary>
    public void Invoke()
    {
        var listeners = Listeners;
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
