/*
 * Checks what `ObjectPoolInstaller` binds: a default pool service, and a world UI one under its
 * own id, made only when first resolved. The fixture `PoolScene` supplies the installed scene, its
 * container and the root transform under which the default service puts its pools.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Pools;

public sealed class ObjectPoolInstallerTests : IDisposable
{
    private readonly PoolScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_default_service_is_made_at_build_and_the_world_ui_one_at_first_use()
    {
        Assert.Null(_scene.Host.Scenes.FindByPath("World UI Pool"));

        var defaultService = _scene.Default;
        var worldUi = _scene.WorldUI;

        Assert.IsType<ObjectPoolManager>(defaultService);
        Assert.IsType<WorldUIPoolService>(worldUi);
        Assert.Same(worldUi, _scene.WorldUI);
        Assert.NotNull(_scene.Host.Scenes.FindByPath("World UI Pool"));
    }

    [Fact]
    public void A_level_scene_first_asking_for_the_world_ui_pools_gets_them_made_in_the_scene_that_binds_them()
    {
        // The parent scene name lets the level's container reach the bindings of the "Pools"
        // scene.
        _scene.Host.Scenes.Registry.Register(new SceneDefinition("Level", static _ => { }) { ParentSceneName = "Pools" });
        var level = _scene.Host.LoadScene("Level");

        var worldUi = _scene.Containers.For(level).Resolve<IObjectPoolService>(WorldUIPoolService.Id);
        // Unloading the level shows who owns the canvas: had it been made in the level scene that
        // asked first, it would be destroyed now.
        _scene.Host.Await(_scene.Host.Scenes.UnloadAsync(level));

        var canvas = _scene.Host.Find("World UI Pool");
        Assert.Same(_scene.Scene, canvas.Scene);
        Assert.False(canvas.IsDestroyed);
        Assert.Same(_scene.WorldUI, worldUi);
    }

    [Fact]
    public void The_root_transform_is_given_to_the_default_service_only()
    {
        // The root reaches the default service without becoming a general `Transform` binding, so
        // other classes cannot get it injected by accident.
        Assert.Throws<MissingBindingException>(() => _scene.Container.Resolve<Transform>());

        _scene.Default.Create(_scene.Coin);

        Assert.NotNull(_scene.Root.Transform.Find("Coin Pool"));
    }

    [Fact]
    public void An_installer_without_a_root_says_so()
    {
        var installer = _scene.Host.Runtime.CreateObject("Bare").AddComponent<ObjectPoolInstaller>();

        var error = Assert.Throws<InvalidOperationException>(() => new InjectionContainer().Install(installer));

        // The message must name the field left unset, so that a wrongly built scene can be mended
        // from the error alone.
        Assert.Contains(nameof(ObjectPoolInstaller.objectPoolRoot), error.Message, StringComparison.Ordinal);
    }
}
