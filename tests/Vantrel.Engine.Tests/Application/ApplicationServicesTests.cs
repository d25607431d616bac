/*
 * Checks how ApplicationServices ties together options, environment, events and preferences, once
 * from process arguments and twice in the headless form. Each test works in its own temporary
 * folder, because xUnit creates a new instance of the class per test and disposes it afterwards.
 */
using Vantrel.Engine;
using Vantrel.Engine.Tests.Storage;

namespace Vantrel.Engine.Tests.Application;

public sealed class ApplicationServicesTests : IDisposable
{
    private readonly TempFolder _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void The_process_services_keep_their_preferences_in_the_given_data_directory()
    {
        var services = ApplicationServices.ForCurrentProcess(
            "Reelbound", ["--data-dir", _directory.Path, "--console", "AddCoins 5", "--windowed"]);

        Assert.Equal(Path.Combine(_directory.Path, PreferenceStore.DefaultFileName), services.Preferences.FilePath);
        Assert.Equal(["AddCoins 5"], services.StartupConsoleLines);
        Assert.Equal(["--windowed"], services.Options.Remaining);
        // While the store is open, asking for the one in the same data directory gives the same
        // instance, so two stores do not write to one file.
        Assert.Same(services.Preferences, PreferenceStore.OpenInDataDirectory(services.Environment));
        services.Preferences.Close();
    }

    /// <summary>
    /// The handler writes 40 during RaiseQuit, and Shutdown must then leave the count of quits at
    /// 1. The value is read back through a store opened after Close, so it has to have reached the
    /// file.
    /// </summary>
    [Fact]
    public void Shutdown_raises_quit_before_committing_what_its_handlers_wrote()
    {
        var path = _directory.File("prefs.json");
        var services = ApplicationServices.CreateHeadless("Reelbound", _directory.Path, PreferenceStore.Open(path));
        var quits = 0;
        services.Events.Quit += () =>
        {
            quits++;
            services.Preferences.SetInt("vtr.resource.Coin", 40);
        };

        services.Events.RaiseQuit();
        Assert.True(services.Shutdown());
        services.Preferences.Close();

        Assert.Equal(1, quits);
        var reloaded = PreferenceStore.Open(path);
        Assert.Equal(40, reloaded.GetInt("vtr.resource.Coin"));
        reloaded.Close();
    }

    [Fact]
    public void Headless_services_record_links_instead_of_opening_them()
    {
        var services = ApplicationServices.CreateHeadless("Reelbound", _directory.Path, systemLanguage: LocaleTag.Parse("pl-PL"));

        Assert.True(services.Environment.OpenUrl("https://example.org/rate"));

        var launcher = Assert.IsType<RecordingUrlLauncher>(services.Environment.UrlLauncher);
        Assert.Equal([new Uri("https://example.org/rate")], launcher.Launched);
        Assert.Equal(PlatformKind.LinuxDesktop, services.Environment.Platform);
        Assert.Equal("pl-PL", services.Environment.SystemLanguage?.Name);
        // No store was passed in, so the headless services use one without a file.
        Assert.Null(services.Preferences.FilePath);
    }
}
