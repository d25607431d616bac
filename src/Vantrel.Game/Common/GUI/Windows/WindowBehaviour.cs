using Vantrel.Common;
using Vantrel.Engine;

namespace _VantrelCommon;

/// <summary>
/// Base of the behaviours that react to a window's events. At creation it looks up its window (see
/// <see cref="FindWindow"/>) and its own parts (<see cref="CacheParts"/>); it adds its handlers to the
/// window's <see cref="Window.Opened"/> and <see cref="Window.Closed"/> each time it is enabled and
/// removes exactly those each time it is disabled. Without a window it listens to nothing.
/// </summary>
public abstract class WindowBehaviour : SceneComponent
{
    private readonly Action<Window> _onOpened;
    private readonly Action<Window> _onClosed;

    protected WindowBehaviour()
    {
        _onOpened = OnWindowOpened;
        _onClosed = OnWindowClosed;
    }

    /// <summary>The window listened to, once created; null when there is none.</summary>
    protected Window? Window { get; private set; }

    /// <summary>Whether the behaviour listens to <see cref="Window.Closed"/> as well as to <see cref="Window.Opened"/>.</summary>
    protected virtual bool ListensToClosed => true;

    /// <summary>The window to listen to: by default the nearest one on this object or above (inactive objects included), which must exist.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    protected virtual Window? FindWindow() => NearestWindow() ?? throw MissingPart("a window on its object or above");

    /// <summary>Looks up the behaviour's own parts, after its window; when this throws, the behaviour listens to nothing.</summary>
    protected virtual void CacheParts(Window? window)
    {
    }

    protected abstract void OnWindowOpened(Window window);

    protected virtual void OnWindowClosed(Window window)
    {
    }

    /// <summary>The nearest window on this object or above, inactive objects included; null when there is none.</summary>
    protected Window? NearestWindow() => GetComponentInParent<Window>(includeInactive: true);

    /// <summary>The error for a part the behaviour cannot work without.</summary>
    protected InvalidOperationException MissingPart(string what) => new($"The {GetType().Name} on '{Name}' needs {what}.");

    protected sealed override void OnCreate()
    {
        var window = FindWindow();
        CacheParts(window);
        Window = window;
    }

    protected sealed override void OnEnable()
    {
        Window?.Opened.Add(_onOpened);
        if (ListensToClosed)
        {
            Window?.Closed.Add(_onClosed);
        }
    }

    protected sealed override void OnDisable()
    {
        Window?.Opened.Remove(_onOpened);
        if (ListensToClosed)
        {
            Window?.Closed.Remove(_onClosed);
        }
    }
}
