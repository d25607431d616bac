/*
 * Tests the ResetGame console command in a small scene instead of the booted game. The constructor
 * registers a Core scene with a ConsoleCommands component and the bindings from StorageOnly; a
 * test loads it and steps one frame so that the component starts and its command can be run.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Save;

public sealed class ConsoleCommandsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Contexts _contexts = new();

    public ConsoleCommandsTests()
    {
        // Constructed for its effect on the runtime, so the instance is discarded; it comes before
        // a scene is loaded.
        _ = new SceneContainers(_host.Runtime);
        _host.RegisterScene("Core", build =>
        {
            build.CreateObject("Console").AddComponent<ConsoleCommands>();
            build.AddInstaller(new StorageOnly(_contexts));
        });
    }

    private DeveloperConsole Console => _host.Runtime.Application.Console;

    private PreferenceStore Preferences => _host.Runtime.Application.Preferences;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ResetGame_wipes_every_preference_once_the_component_has_started()
    {
        Preferences.SetInt(SaveKeys.level, 5);
        Preferences.SetString(SaveKeys.currentSkin, "Knight");
        _host.LoadScene("Core");
        _host.StepFrames(1);

        Assert.True(_host.Await(() => Console.ExecuteAsync("ResetGame")));

        Assert.Empty(Preferences.Keys);
        Assert.Same(_contexts, _host.Scenes.GetScene("Core")!.FindComponents<ConsoleCommands>().Single().Contexts);
    }

    [Fact]
    public void ResetGame_leaves_with_its_scene()
    {
        _host.LoadScene("Core");
        _host.StepFrames(1);
        // Proves that the command existed, so the null after unloading means that it was removed.
        Assert.NotNull(Console.Find("ResetGame"));

        _host.Await(_host.Scenes.UnloadAsync("Core"));

        Assert.Null(Console.Find("ResetGame"));
    }

    private sealed class StorageOnly(Contexts contexts) : Installer
    {
        public override void InstallBindings()
        {
            // PreferenceStorage writes through to the preferences, which is why the reset can be
            // checked there.
            Container.Bind<IStorageService>().To<PreferenceStorage>().AsSingle();
            Container.Bind<Contexts>().ToInstance(contexts);
        }
    }
}
