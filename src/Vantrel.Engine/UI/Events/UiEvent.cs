namespace Vantrel.Engine.UI;

/// <summary>
/// An argument-less UI event (a button's click). <see cref="AddListener"/> and
/// <see cref="RemoveListener"/> manage code listeners, <see cref="RemoveAllListeners"/> drops every
/// listener code added and keeps the persistent ones a scene builder wired with
/// <see cref="AddPersistentListener"/>. A listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerSet<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.RemoveAdded();

    public void AddPersistentListener(Action listener) => _listeners.AddPersistent(listener);

    public void Invoke() => _listeners.Invoke(0, static (listener, _) => listener());
}
