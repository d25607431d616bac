namespace Vantrel.Common;

/// <summary>
/// The listener list behind <see cref="BetterEvent"/> and <see cref="BetterEvent{T}"/>: callbacks in
/// the order they were added, duplicates allowed.
/// </summary>
/// <remarks>
/// An invocation walks the list by index, reading its length afresh at every step, and allocates
/// nothing. So a listener added during an invocation is called in the same invocation, after the
/// others; and a listener that removes itself (or an earlier one) during an invocation shifts the one
/// after it into its place, so that one misses this invocation. An exception thrown by a listener
/// leaves the invocation and reaches its caller; the listeners after it are not called.
/// Main thread only.
/// </remarks>
public abstract class BetterEventBase<TCallback>
    where TCallback : Delegate
{
    private readonly List<TCallback> _list;

    /// <summary>Makes an empty list with room for <paramref name="prealocate"/> listeners before it grows.</summary>
    protected BetterEventBase(int prealocate)
    {
        _list = new List<TCallback>(prealocate);
    }

    /// <summary>The number of listeners, duplicates counted.</summary>
    public int Count => _list.Count;

    /// <summary>The listeners in call order, for the deriving class's invocation.</summary>
    protected List<TCallback> Listeners => _list;

    /// <summary>Appends <paramref name="callback"/>; a callback added twice is called twice.</summary>
    public void Add(TCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _list.Add(callback);
    }

    /// <summary>
    /// Removes the first entry equal to <paramref name="callback"/> (the same target and method);
    /// nothing happens when there is none.
    /// </summary>
    public void Remove(TCallback callback)
    {
        var index = _list.IndexOf(callback);
        if (index >= 0)
        {
            _list.RemoveAt(index);
        }
    }

    /// <summary>Whether an entry equal to <paramref name="callback"/> is in the list.</summary>
    public bool Contains(TCallback callback) => _list.Contains(callback);
}
