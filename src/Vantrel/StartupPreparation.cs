using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel;

/// <summary>
/// Start-up work done on worker threads while the main thread takes the data folder and opens the
/// window (the window's opening is mostly the system's, so a worker runs beside it at no cost):
/// reading the configuration, and a rehearsal of the game's first frames on the headless backend.
/// The rehearsal loads, compiles and initialises what the real start-up runs, so that the window's
/// first frame, drawn right after, finds the code ready instead of paying for its first use.
/// </summary>
/// <remarks>
/// The rehearsal is a whole game of its own (own configuration, in-memory preferences, captured
/// log) and leaves nothing behind: <see cref="TakeConfiguration"/> stops it at its next step (a
/// frame, or the launch when the configuration is still being read), waits for it and drops the
/// game's process-wide state before the real game starts. A rehearsal that
/// fails is forgotten; the real start-up reports whatever is wrong.
/// </remarks>
internal sealed class StartupPreparation
{
    // Frames the rehearsal runs at most: the loading screen, then the core scene and the first level.
    private const int RehearsedFrames = 4;

    private readonly Task<ABTestConfigMap> _configuration;
    private readonly Task _rehearsal;
    private volatile bool _stopRequested;

    private StartupPreparation()
    {
        _configuration = Task.Run(() => GameLauncher.LoadConfigurationMap());
        _rehearsal = Task.Run(Rehearse);
    }

    /// <summary>Starts both jobs on the thread pool.</summary>
    public static StartupPreparation Start() => new();

    /// <summary>
    /// Ends the rehearsal and returns the configuration, waiting for what is not done yet.
    /// </summary>
    /// <exception cref="ConfigLoadException">The configuration is invalid.</exception>
    public ABTestConfigMap TakeConfiguration()
    {
        _stopRequested = true;
        _rehearsal.GetAwaiter().GetResult();
        return _configuration.GetAwaiter().GetResult();
    }

    private void Rehearse()
    {
        try
        {
            using var log = Log.Capture();
            var configuration = GameLauncher.LoadConfigurationMap();
            if (_stopRequested)
            {
                return;
            }

            using var runtime = new EngineRuntime(new HeadlessBackend());
            GameLauncher.LaunchGame(runtime, configuration);
            ConsoleOverlay.Attach(runtime);
            var renderer = new SceneRenderer();
            var frame = new FrameDrawing();
            for (var i = 0; i < RehearsedFrames && !_stopRequested; i++)
            {
                runtime.RunFrame();
                renderer.Build(runtime, frame);
            }
        }
        catch (Exception e)
        {
            StartupTrace.Mark($"rehearsal failed: {e.GetType().Name}");
        }
        finally
        {
            // The reset comes after the other worker's read too, so that the two never overlap.
            ((IAsyncResult)_configuration).AsyncWaitHandle.WaitOne();
            GameLauncher.ResetStaticState();
            StartupTrace.Mark("rehearsal ended");
        }
    }
}
