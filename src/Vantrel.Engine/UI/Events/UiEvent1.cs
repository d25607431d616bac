namespace Vantrel.Engine.UI;

/// <summary>A UI event with a value (a scroll view's position); listeners behave as those of <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerSet<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.RemoveAdded();

    public void AddPersistentListener(Action<T> listener) => _listeners.AddPersistent(listener);

    public void Invoke(T value) => _listeners.Invoke(value, static (listener, v) => listener(v));
}
