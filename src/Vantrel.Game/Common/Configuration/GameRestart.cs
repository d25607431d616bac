using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Restarts the game inside the running process as a fresh start would: every loaded scene is
/// unloaded, one after the other in load order, then the static state of the game is dropped by
/// <see cref="GameLauncher.ResetStaticState"/> (the scene singletons then search these scenes
/// again), the root container's installers run again when the host supplies that step,
/// and the scene with build index 0 is loaded, which builds the scene containers and runs their
/// installers again.
/// </summary>
/// <remarks>
/// The root container holds the A/B-tested configuration; a cohort picked before the restart is
/// bound only when the root is rebuilt, so the host that owns the root passes that step. Without it
/// the restart keeps the root's bindings and says so in the log. Each unloaded scene's container is
/// disposed with it, so what it made stops listening to the root (the old scenes' auto-saves save no
/// more, and the new scenes' take their place). When an unload fails, the restart
/// ends with that error and the first scene is not loaded. Main thread only.
/// </remarks>
public sealed class GameRestart
{
    private readonly SceneManager _scenes;
    private readonly Action? _rebuildRoot;

    /// <param name="scenes">The runtime's scenes.</param>
    /// <param name="rebuildRoot">Makes the root container anew and runs its installers; null keeps the root.</param>
    public GameRestart(SceneManager scenes, Action? rebuildRoot = null)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        _scenes = scenes;
        _rebuildRoot = rebuildRoot;
    }

    /// <summary>Runs the restart; completes when the first scene has loaded again.</summary>
    public async Task RestartAsync()
    {
        foreach (var scene in _scenes.LoadedScenes.ToArray())
        {
            if (!scene.IsUnloading)
            {
                await _scenes.UnloadAsync(scene);
            }
        }

        // The restarted game plays through the same audio output.
        var audio = Loudness.Output;
        GameLauncher.ResetStaticState();
        ManagerRegistrations.DefaultScenes = _scenes;
        Loudness.Output = audio;
        if (_rebuildRoot is null)
        {
            Log.Warning("The restart keeps the root container: a newly picked A/B cohort takes effect at the next start of the application.");
        }
        else
        {
            _rebuildRoot();
        }

        await _scenes.LoadAsync(0);
    }
}
