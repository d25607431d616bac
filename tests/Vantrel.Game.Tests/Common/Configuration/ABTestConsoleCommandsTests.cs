/*
 * Checks the console commands that pick, clear and list A/B groups, and the game restart that puts
 * a picked group into effect. A TestHost supplies the scenes and the preference store, and the
 * fixture supplies the configuration map. BuildRoot installs the root container; it runs once in
 * the constructor and again in a restart that was given it, and _rootBuilds counts the runs.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because a restart replaces
/// the static Contexts.sharedInstance.
/// </summary>
[Collection(RestartCollection.Name)]
public sealed class ABTestConsoleCommandsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ABTestFixture _fixture = new();
    private readonly DeveloperConsole _console = new();
    private int _rootBuilds;

    public ABTestConsoleCommandsTests()
    {
        _host.RegisterScene("Boot", _ => { });
        _host.RegisterScene("Core", _ => { });
        BuildRoot();
    }

    private PreferenceStore Preferences => _host.Runtime.Application.Preferences;

    public void Dispose() => _host.Dispose();

    [Fact]
    public async Task Pick_stores_the_cohort_in_the_preference_store_and_logs_it()
    {
        // The result is not needed: constructing the commands registers them with _console, and
        // without that the line below would find no command.
        MakeCommands();
        using var log = Log.Capture();

        Assert.True(await _console.ExecuteAsync("PickABTestGroup B"));

        Assert.Equal("B", Preferences.GetString(SaveKeys.debugCohort));
        Assert.Equal("B", Assert.Single(log.Entries).Message);
    }

    [Fact]
    public async Task Clear_deletes_the_cohort_key()
    {
        MakeCommands();
        Preferences.SetString(SaveKeys.debugCohort, "A");

        Assert.True(await _console.ExecuteAsync("ClearABTestGroup"));

        Assert.False(Preferences.HasKey(SaveKeys.debugCohort));
    }

    [Fact]
    public void Group_names_are_the_variants_in_order_then_the_default_list()
    {
        MakeCommands();

        Assert.Equal(["A", "B", "Default"], ABTestConsoleCommands.GroupNames());
        // The trailing space ends the command name, so completion offers its arguments.
        Assert.Equal(["A", "B", "Default"], _console.Complete("PickABTestGroup ").Candidates);
    }

    [Fact]
    public void Restart_binds_the_picked_cohort_with_fresh_scenes_and_contexts()
    {
        var boot = _host.LoadScene("Boot");
        _host.LoadScene("Core");
        var contexts = Contexts.sharedInstance;
        var commands = MakeCommands();
        // No cohort is stored yet, so the default alpha with value 1 is bound; after picking "A"
        // and restarting, the same lookup gives 10.
        Assert.Equal(1, ContainerOf(boot).Resolve<AlphaConfig>().value);

        _host.Await(() => _console.ExecuteAsync("PickABTestGroup A"));
        _host.Await(() => commands.RestartGame());

        // Two scenes were loaded, and the restart leaves only a newly created first one.
        var reloaded = Assert.Single(_host.Scenes.LoadedScenes);
        Assert.Equal("Boot", reloaded.Name);
        Assert.NotSame(boot, reloaded);
        Assert.NotSame(contexts, Contexts.sharedInstance);
        Assert.Equal(2, _rootBuilds);
        Assert.Equal(10, ContainerOf(reloaded).Resolve<AlphaConfig>().value);
    }

    [Fact]
    public void Restart_that_fails_before_the_load_leaves_the_first_scene_unloaded()
    {
        _host.LoadScene("Boot");
        // The root step throws after the old scenes are unloaded and before the first is loaded
        // again, so the error reaches the caller with no scene left.
        var restart = new GameRestart(_host.Scenes, () => throw new InvalidOperationException("root"));

        var task = _host.Start(restart.RestartAsync);

        var error = Assert.Throws<InvalidOperationException>(() => _host.Await(task));
        Assert.Equal("root", error.Message);
        Assert.Empty(_host.Scenes.LoadedScenes);
    }

    [Fact]
    public void Restart_without_a_root_step_keeps_the_root_and_warns()
    {
        _host.LoadScene("Boot");
        using var log = Log.Capture();

        // Without a root step the scene is still reloaded, but the root is not rebuilt, so the
        // count stays at 1 and a warning is logged.
        _host.Await(() => new GameRestart(_host.Scenes).RestartAsync());

        Assert.Equal("Boot", Assert.Single(_host.Scenes.LoadedScenes).Name);
        Assert.Equal(1, _rootBuilds);
        Assert.True(log.Sink.Contains(LogLevel.Warning, "keeps the root container"));
    }

    private ABTestConsoleCommands MakeCommands() =>
        new(_fixture.Map, Preferences, _console, new GameRestart(_host.Scenes, BuildRoot));

    /// <summary>
    /// The constructor has run BuildRoot before any test gets here, so the field is not null. After
    /// a restart the lookup goes to the new set of containers.
    /// </summary>
    private Vantrel.Injection.InjectionContainer ContainerOf(Scene scene) => _containers!.For(scene);

    private SceneContainers? _containers;

    /// <summary>
    /// Each run replaces _containers, so a scene's container from before a restart must be resolved
    /// before it.
    /// </summary>
    private void BuildRoot()
    {
        _rootBuilds++;
        _containers = new SceneContainers(_host.Runtime);
        _containers.InstallRoot(new ABTestInstaller(_fixture.Map));
    }
}
