using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Raylib;

namespace Vantrel;

/// <summary>Entry point: parses the command line, opens the window on the Raylib backend and runs the game.</summary>
public static class Program
{
    public const string ProductName = "Reelbound";

    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        ApplicationServices application;
        try
        {
            // The engine's own options (--data-dir DIR, --console LINE) are read from what is left.
            application = ApplicationServices.ForCurrentProcess(ProductName, options.Remaining);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        try
        {
            return Run(options, application);
        }
        catch (ConfigLoadException e)
        {
            // Bad configuration is the author's to fix: say what is wrong, without a stack trace.
            Console.Error.WriteLine($"{ProductName} cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{ProductName} stopped: {e}");
            return 1;
        }
    }

    private static int Run(LaunchOptions options, ApplicationServices application)
    {
        // Declared first so it is disposed last, after the runtime that plays through it.
        using var audio = new RaylibAudioBackend();
        using var backend = new RaylibBackend(new WindowOptions { Title = ProductName });
        using var runtime = new EngineRuntime(backend, application);
        runtime.UseAudioBackend(audio);
        Boot(runtime);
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
    private static void Boot(EngineRuntime runtime)
    {
        GameLauncher.LaunchGame(runtime);
        ConsoleOverlay.Attach(runtime);
    }
}
