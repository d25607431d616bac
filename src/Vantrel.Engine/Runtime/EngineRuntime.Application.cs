using Vantrel.Engine.Platform;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    private bool _quitRequested;
    private bool _paused;
    private bool _focused = true;
    private bool _startupLinesRun;
    private bool _startupLinesHeld;

    /// <summary>True once quitting has been raised; no frame runs after that.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>True between a minimise and the next restore.</summary>
    public bool IsPaused => _paused;

    /// <summary>
    /// Asks the application to quit (as <see cref="ApplicationEvents.RequestQuit"/> and a window
    /// close do): at the end of the current frame (or of the next one, when called between frames)
    /// every live component gets its quit callback, then the application services shut down
    /// (their quit event, then the preference commit), once, and the loop stops.
    /// </summary>
    public void Quit() => _quitRequested = true;

    /// <summary>
    /// Raises pause (true: minimised) or resume (false) to every live component and then to
    /// <see cref="ApplicationEvents.Pause"/>, unless the state is already that.
    /// </summary>
    public void SetPaused(bool paused) =>
        RaiseChange(ref _paused, paused, static (p, c) => c.OnApplicationPause(p), static (events, p) => events.RaisePause(p));

    /// <summary>Raises a focus change to every live component and then to <see cref="ApplicationEvents.Focus"/>, unless the state is already that.</summary>
    public void SetFocused(bool focused) =>
        RaiseChange(ref _focused, focused, static (f, c) => c.OnApplicationFocus(f), static (events, f) => events.RaiseFocus(f));

    private void RaiseChange(ref bool state, bool value, Action<bool, SceneComponent> toComponent, Func<ApplicationEvents, bool, bool> toEvents)
    {
        if (state == value)
        {
            return;
        }

        state = value;
        ForEachLiveComponent(value, toComponent);
        toEvents(Application.Events, value);
    }

    private bool IsQuitRequested => _quitRequested || Application.Events.IsQuitRequested;

    /// <summary>
    /// Keeps the command line's console lines from running when the boot scene has loaded: they run
    /// once <see cref="ReleaseStartupConsoleLines"/> is called. For a program whose start-up goes on
    /// after its first scene (loading further scenes, the stored level), so the lines act on what
    /// start-up made instead of racing it. Call it before the first frame.
    /// </summary>
    public void HoldStartupConsoleLines() => _startupLinesHeld = true;

    /// <summary>
    /// Runs the command line's console lines in the next frame, when they have not run yet, whether
    /// or not they were held. Later calls do nothing. Call it on the main thread.
    /// </summary>
    public void ReleaseStartupConsoleLines()
    {
        if (_startupLinesRun)
        {
            return;
        }

        _startupLinesRun = true;
        if (Application.StartupConsoleLines.Count > 0)
        {
            _ = RunStartupLines();
        }
    }

    /// <summary>
    /// Unless they are held, runs the command line's console lines once, in the frame after the first
    /// scene of build index 0 has loaded: a boot scene that shows its loading screen alone in the first
    /// frame loads the rest of the game at the start of the next one, and the lines find that rest's
    /// commands there.
    /// </summary>
    internal void SceneLoadCompleted(Scene scene)
    {
        if (!_startupLinesHeld && scene.BuildIndex == 0)
        {
            ReleaseStartupConsoleLines();
        }
    }

    private async Task RunStartupLines()
    {
        try
        {
            await Awaits.NextFrame();
            await Application.Console.ExecuteAllAsync(Application.StartupConsoleLines);
        }
        catch (OperationCanceledException)
        {
            // The runtime was disposed before the next frame: there is nothing left to run them on.
        }
        catch (Exception exception)
        {
            EngineErrors.Report(exception, null);
        }
    }

    private void HandleWindowEvents(WindowEvents events)
    {
        if (events == WindowEvents.None)
        {
            return;
        }

        if ((events & WindowEvents.FocusLost) != 0)
        {
            SetFocused(false);
        }

        if ((events & WindowEvents.Minimized) != 0)
        {
            SetPaused(true);
        }

        if ((events & WindowEvents.Restored) != 0)
        {
            SetPaused(false);
        }

        if ((events & WindowEvents.FocusGained) != 0)
        {
            SetFocused(true);
        }

        if ((events & WindowEvents.CloseRequested) != 0)
        {
            Quit();
        }
    }

    private void RaiseQuit()
    {
        HasQuit = true;
        ForEachLiveComponent(0, static (_, c) => c.OnApplicationQuit());
        if (!Application.Shutdown())
        {
            Log.Warning("The preferences could not be saved while quitting.");
        }
    }

    private void ForEachLiveComponent<TState>(TState state, Action<TState, SceneComponent> action)
    {
        var components = new List<SceneComponent>();
        foreach (var scene in Scenes.AllScenes)
        {
            scene.FindComponents(includeInactive: true, components);
        }

        foreach (var component in components)
        {
            if (!component.IsDestroyed)
            {
                EngineErrors.Guard(state, component, action);
            }
        }
    }
}
