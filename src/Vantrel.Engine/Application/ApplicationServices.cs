namespace Vantrel.Engine;

/// <summary>
/// The application services of one process, made once at start-up and bound in the root container:
/// the environment, the lifecycle events, the preference store, the developer console and the
/// command-line options (with the <c>--console</c> lines to run after boot).
/// </summary>
/// <remarks>
/// Lifecycle: make it before the first frame; the frame loop raises <see cref="Events"/> from the
/// backend, runs <see cref="StartupConsoleLines"/> on <see cref="Console"/> once the boot scene has
/// loaded (or, when the program holds them, once it releases them: see
/// <see cref="EngineRuntime.HoldStartupConsoleLines"/>), and calls <see cref="Shutdown"/> when it stops.
/// </remarks>
public sealed class ApplicationServices
{
    public ApplicationServices(ApplicationEnvironment environment, PreferenceStore preferences, StartupOptions options)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(options);
        Environment = environment;
        Preferences = preferences;
        Options = options;
    }

    public ApplicationEnvironment Environment { get; }

    public ApplicationEvents Events { get; } = new();

    /// <summary>The process's preference store.</summary>
    public PreferenceStore Preferences { get; }

    public DeveloperConsole Console { get; } = new();

    public StartupOptions Options { get; }

    /// <summary>The <c>--console</c> lines of the command line, in order.</summary>
    public IReadOnlyList<string> StartupConsoleLines => Options.ConsoleLines;

    /// <summary>
    /// The services of this process: options read from <paramref name="args"/>, the environment of
    /// <see cref="ApplicationEnvironment.ForCurrentProcess"/> and the preference store in its data
    /// directory.
    /// </summary>
    /// <exception cref="ArgumentException">An engine option in <paramref name="args"/> lacks its value.</exception>
    public static ApplicationServices ForCurrentProcess(string productName, IReadOnlyList<string> args)
    {
        var options = StartupOptions.Parse(args);
        var environment = ApplicationEnvironment.ForCurrentProcess(productName, options);
        return new ApplicationServices(environment, PreferenceStore.OpenInDataDirectory(environment), options);
    }

    /// <summary>
    /// Services for a headless run or a test: the given data directory, desktop Linux, the given
    /// language, links recorded instead of opened (<see cref="RecordingUrlLauncher"/>) and a store
    /// that stays in memory unless one is given.
    /// </summary>
    public static ApplicationServices CreateHeadless(
        string productName,
        string dataDirectory,
        PreferenceStore? preferences = null,
        LocaleTag? systemLanguage = null,
        IReadOnlyList<string>? args = null)
    {
        var environment = new ApplicationEnvironment(
            productName, dataDirectory, PlatformKind.LinuxDesktop, systemLanguage, new RecordingUrlLauncher());
        return new ApplicationServices(
            environment, preferences ?? PreferenceStore.CreateInMemory(), StartupOptions.Parse(args ?? []));
    }

    /// <summary>
    /// Ends the application's services: raises <see cref="ApplicationEvents.Quit"/> when that has not
    /// happened yet (its handlers flush what they keep), then commits the preference store so that
    /// nothing written is lost with the process. Returns whether the commit succeeded.
    /// </summary>
    public bool Shutdown()
    {
        Events.RaiseQuit();
        return Preferences.Commit();
    }
}
