using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The subscriber list of <see cref="UpdateManager"/> and <see cref="LateUpdateManager"/> and its pass:
/// the last subscribed listener is called first.
/// </summary>
/// <remarks>
/// A pass reads the count once and walks down from the last position, so a listener subscribed during a
/// pass is not called in it, and a listener may unsubscribe itself in its own callback; no other change
/// to the list may be made during a pass. Duplicates are allowed and called once per entry. The list is made at the first subscription. Main thread only.
/// </remarks>
public abstract class UpdateDispatch : SceneComponent
{
    private List<IUpdateable>? _listeners;

    /// <summary>Appends <paramref name="listener"/>; it is called from the next pass on.</summary>
    public void Subscribe(IUpdateable listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (_listeners ??= []).Add(listener);
    }

    /// <summary>Removes the first occurrence of <paramref name="listener"/>; nothing happens when it is not subscribed.</summary>
    public void UnSubscribe(IUpdateable listener)
    {
        _listeners?.Remove(listener);
    }

    /// <summary>One pass over the listeners, last subscribed first.</summary>
    protected void RunPass()
    {
        var listeners = _listeners;
        if (listeners is null)
        {
            return;
        }

        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            listeners[i].UpdateCallback();
        }
    }
}
