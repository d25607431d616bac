namespace Vantrel.Engine.UI;

/// <summary>
/// The listeners of a UI event: persistent ones (what a scene builder wires, standing in for editor
/// wiring) and ones added by code, which <see cref="RemoveAdded"/> drops. Listeners run in the order
/// they were added, persistent first, from a snapshot, so a listener may add or remove listeners
/// (itself included) without disturbing the current call.
/// </summary>
internal sealed class ListenerSet<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<TDelegate> _persistent = [];
    private readonly List<TDelegate> _added = [];
    private TDelegate[] _snapshot = [];
    private bool _changed;

    public int Count => _persistent.Count + _added.Count;

    public void AddPersistent(TDelegate listener) => Change(_persistent, listener, add: true);

    public void Add(TDelegate listener) => Change(_added, listener, add: true);

    /// <summary>Removes the last-added copy of <paramref name="listener"/>, code-added ones first.</summary>
    public void Remove(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!Change(_added, listener, add: false))
        {
            Change(_persistent, listener, add: false);
        }
    }

    public void RemoveAdded()
    {
        _changed |= _added.Count > 0;
        _added.Clear();
    }

    /// <summary>Calls every listener through <paramref name="call"/>; one that throws is logged and the rest still run.</summary>
    public void Invoke<TArgument>(TArgument argument, Action<TDelegate, TArgument> call)
    {
        if (_changed)
        {
            _snapshot = [.. _persistent, .. _added];
            _changed = false;
        }

        foreach (var listener in _snapshot)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Target);
            }
        }
    }

    private bool Change(List<TDelegate> list, TDelegate listener, bool add)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (add)
        {
            list.Add(listener);
            _changed = true;
            return true;
        }

        var index = list.LastIndexOf(listener);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        _changed = true;
        return true;
    }
}
