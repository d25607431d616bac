namespace Vantrel.Engine;

/// <summary>
/// The application's lifecycle events, raised by the frame loop from what the backend reports:
/// <see cref="Quit"/> once before the process closes, <see cref="Pause"/> with true when the window
/// is minimised and false when it is restored, <see cref="Focus"/> with the window's focus.
/// </summary>
/// <remarks>
/// Pause and focus are raised only when the state changes, so a backend may report its state every
/// frame. A handler that throws is logged with its stack and the remaining handlers still run.
/// Main thread only, except <see cref="RequestQuit"/>, which a signal handler calls from its own thread.
/// </remarks>
public sealed class ApplicationEvents
{
    /// <summary>Raised once, before the application closes; handlers flush what must survive.</summary>
    public event Action? Quit;

    /// <summary>Raised with true when the application is paused (minimised) and false when it resumes.</summary>
    public event Action<bool>? Pause;

    /// <summary>Raised with true when the application gains focus and false when it loses it.</summary>
    public event Action<bool>? Focus;

    private bool _paused;
    private bool _focused = true;
    private volatile bool _quitRequested;

    /// <summary>Whether <see cref="Quit"/> has been raised.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Whether the last pause state raised was true.</summary>
    public bool IsPaused => _paused;

    /// <summary>The last focus state raised; an application starts focused.</summary>
    public bool HasFocus => _focused;

    /// <summary>
    /// Whether something asked the application to close (<see cref="RequestQuit"/>). The frame loop
    /// reads it, raises <see cref="Quit"/> and stops.
    /// </summary>
    public bool IsQuitRequested => _quitRequested;

    /// <summary>Asks the frame loop to close the application after the current frame; safe to call from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Raises <see cref="Quit"/> the first time it is called; later calls do nothing and return false.</summary>
    public bool RaiseQuit()
    {
        if (HasQuit)
        {
            return false;
        }

        HasQuit = true;
        foreach (var handler in Quit?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Error("An application quit handler failed", e);
            }
        }

        return true;
    }

    /// <summary>Raises <see cref="Pause"/> when <paramref name="paused"/> differs from the last state raised.</summary>
    public bool RaisePause(bool paused) => RaiseChange(ref _paused, paused, Pause, "pause");

    /// <summary>Raises <see cref="Focus"/> when <paramref name="focused"/> differs from the last state raised.</summary>
    public bool RaiseFocus(bool focused) => RaiseChange(ref _focused, focused, Focus, "focus");

    private static bool RaiseChange(ref bool state, bool value, Action<bool>? handlers, string eventName)
    {
        if (state == value)
        {
            return false;
        }

        state = value;
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<bool>)handler)(value);
            }
            catch (Exception e)
            {
                Log.Error($"An application {eventName} handler failed", e);
            }
        }

        return true;
    }
}
