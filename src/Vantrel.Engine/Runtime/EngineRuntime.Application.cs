using Vantrel.Engine.Platform;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    private bool _quitRequested;
    private bool _paused;

    /// <summary>True once quitting has been raised; no frame runs after that.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>True between a minimise and the next restore.</summary>
    public bool IsPaused => _paused;

    /// <summary>
    /// Asks the application to quit: at the end of the current frame (or of the next one, when
    /// called between frames) every live component gets its quit callback, once, and the loop stops.
    /// </summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Raises pause (true) or resume (false) to every live component, unless the state is already that.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused)
        {
            return;
        }

        _paused = paused;
        ForEachLiveComponent(paused, static (p, c) => c.OnApplicationPause(p));
    }

    /// <summary>Raises the focus change to every live component.</summary>
    public void SetFocused(bool focused) => ForEachLiveComponent(focused, static (f, c) => c.OnApplicationFocus(f));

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
    }

    private void ForEachLiveComponent<TState>(TState state, Action<TState, SceneComponent> action)
    {
        var components = new List<SceneComponent>();
        foreach (var scene in Scenes.SearchedScenes)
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
