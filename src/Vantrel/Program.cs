using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Raylib;

namespace Vantrel;

/// <summary>
/// Entry point: reads the command line, starts the start-up work of the workers (<see cref="StartupPreparation"/>),
/// takes the data folder, opens the window on the Raylib backend
/// and runs the game. Exit status: 0 after a normal quit, 1 when the game cannot start or stops on an
/// error, 2 for a command line it does not understand (nothing is written then).
/// </summary>
public static class Program
{
    public const string ProductName = "Reelbound";

    /// <summary>
    /// Set to any non-empty value, the window runs unpaced (see <see cref="WindowOptions.Unpaced"/>):
    /// a switch for benchmarks that time the game's frames, not a player's option.
    /// </summary>
    public const string UnpacedVariable = "VANTREL_UNPACED";

    public static int Main(string[] args)
    {
        StartupTrace.Mark("main entered");
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        var preparation = StartupPreparation.Start();
        ApplicationEnvironment environment;
        try
        {
            environment = ApplicationEnvironment.ForCurrentProcess(ProductName, options.Startup);
        }
        catch (InvalidOperationException e)
        {
            return CannotStart(e.Message);
        }

        if (!TryHoldDataDirectory(environment, out var hold, out var problem))
        {
            return CannotStart(problem);
        }

        using (hold)
        {
            var application = new ApplicationServices(environment, PreferenceStore.OpenInDataDirectory(environment), options.Startup);
            using var signals = QuitSignals.Register(application.Events);
            try
            {
                return Run(options, application, preparation);
            }
            catch (ConfigLoadException e)
            {
                // Bad configuration is the author's to fix: say what is wrong, without a stack trace.
                return CannotStart(e.Message);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{ProductName} stopped: {e}");
                return 1;
            }
        }
    }

    private static int CannotStart(string problem)
    {
        Console.Error.WriteLine($"{ProductName} cannot start: {problem}");
        return 1;
    }

    /// <summary>
    /// Makes the data folder when it is missing and locks it for this process, so that the game never
    /// runs without a place to save and never shares its preferences with another copy.
    /// </summary>
    private static bool TryHoldDataDirectory(ApplicationEnvironment environment, out DataDirectoryLock? hold, out string problem)
    {
        hold = null;
        var directory = environment.DataDirectory;
        try
        {
            environment.EnsureDataDirectory();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {directory} cannot be created ({e.Message}); give another with {StartupOptions.DataDirectoryOption} DIR.";
            return false;
        }

        try
        {
            return DataDirectoryLock.TryAcquire(directory, out hold, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {directory} cannot be written ({e.Message}); give another with {StartupOptions.DataDirectoryOption} DIR.";
            return false;
        }
    }

    private static int Run(LaunchOptions options, ApplicationServices application, StartupPreparation preparation)
    {
        RaylibLibraryLog.Verbose = options.Verbose;
        ConsoleLogSink.ShowDebug = options.Verbose;

        // Declared first so it is disposed last, after the runtime that plays through it.
        using var audio = new RaylibAudioBackend();
        var unpaced = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(UnpacedVariable));
        using var backend = new RaylibBackend(new WindowOptions { Title = ProductName, Unpaced = unpaced });
        using var runtime = new EngineRuntime(backend, application);
        runtime.UseAudioBackend(audio);
        StartupTrace.Mark("window open");
        Boot(runtime, preparation.TakeConfiguration());
        StartupTrace.Mark("game launched");
        if (options.ScreenshotPath is not { } path)
        {
            runtime.Run();
            application.Shutdown();
            return 0;
        }

        for (var frame = 1; frame <= options.Frames && !runtime.HasQuit; frame++)
        {
            if (frame == options.Frames)
            {
                backend.RequestScreenshot(path);
            }

            runtime.RunFrame();
            StartupTrace.Mark($"frame {frame}");
        }

        application.Shutdown();
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"The screenshot was not saved to '{path}'.");
            return 1;
        }

        return 0;
    }

    /// <summary>Starts the game on the runtime, with the developer console over it (backquote opens it).</summary>
    private static void Boot(EngineRuntime runtime, ABTestConfigMap configuration)
    {
        GameLauncher.LaunchGame(runtime, configuration);
        ConsoleOverlay.Attach(runtime);
    }
}
