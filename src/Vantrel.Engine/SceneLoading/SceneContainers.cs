using Vantrel.Injection;

namespace Vantrel.Engine;

/// <summary>
/// The scene containers: a root container, parent of the container of every scene that names no
/// parent scene (the boot scene), and for each other scene a child of its parent scene's container
/// (boot, then core, then each level). Each scene's container runs the scene's installers, then
/// injects the scene's objects in hierarchy order before their creation step; a scene component
/// bound as an instance is injected before anything receives it, as the container guarantees for
/// queued objects. Plug an instance into <see cref="SceneManager.ContainerProvider"/>.
/// </summary>
public sealed class SceneContainers : ISceneContainerProvider
{
    private readonly Dictionary<Scene, InjectionContainer> _containers = [];
    private readonly EngineRuntime _runtime;

    /// <summary>
    /// Makes the root container with the engine's services bound as instances (the runtime, its
    /// clock, random source, wall clock, input, scenes, templates, routines, frame awaits, delayed invoker, tween manager, the
    /// application services with their events, environment, preferences and console, and this object)
    /// and plugs itself into the runtime's scene manager. Add root installers with
    /// <see cref="InstallRoot"/> before the first scene loads; the root is built then.
    /// </summary>
    public SceneContainers(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        Root = new InjectionContainer();
        Root.Bind<EngineRuntime>().ToInstance(runtime);
        Root.Bind<GameClock>().ToInstance(runtime.Clock);
        Root.Bind<IRandomSource>().ToInstance(runtime.Random);
        Root.Bind<IWallClock>().ToInstance(runtime.WallClock);
        Root.Bind<InputState>().ToInstance(runtime.Input);
        Root.Bind<SceneManager>().ToInstance(runtime.Scenes);
        Root.Bind<TemplateRegistry>().ToInstance(runtime.Templates);
        Root.Bind<Rendering.SpriteRegistry>().ToInstance(runtime.Sprites);
        Root.Bind<RoutineScheduler>().ToInstance(runtime.Routines);
        Root.Bind<FrameAwaits>().ToInstance(runtime.Awaits);
        Root.Bind<DelayedInvoker>().ToInstance(runtime.Invoker);
        Root.Bind<Vantrel.Tweening.TweenManager>().ToInstance(runtime.Tweens);
        Root.Bind<SceneContainers>().ToInstance(this);
        Root.Bind<ApplicationServices>().ToInstance(runtime.Application);
        Root.Bind<ApplicationEvents>().ToInstance(runtime.Application.Events);
        Root.Bind<ApplicationEnvironment>().ToInstance(runtime.Application.Environment);
        Root.Bind<PreferenceStore>().ToInstance(runtime.Application.Preferences);
        Root.Bind<DeveloperConsole>().ToInstance(runtime.Application.Console);
        runtime.Scenes.ContainerProvider = this;
    }

    /// <summary>The root container; installing until the first scene loads or <see cref="BuildRoot"/>.</summary>
    public InjectionContainer Root { get; }

    /// <summary>Runs installers on the root container.</summary>
    /// <exception cref="InvalidOperationException">The root is built already.</exception>
    public void InstallRoot(params IInstaller[] installers)
    {
        foreach (var installer in installers)
        {
            Root.Install(installer);
        }
    }

    /// <summary>Ends the root's installing (done by the first scene load when not called).</summary>
    public void BuildRoot()
    {
        if (Root.IsInstalling)
        {
            Root.Build();
        }
    }

    /// <summary>The container of a loaded scene.</summary>
    /// <exception cref="KeyNotFoundException">The scene has no container (it is not loaded).</exception>
    public InjectionContainer For(Scene scene) =>
        _containers.TryGetValue(scene, out var container) ? container : throw new KeyNotFoundException($"The scene '{scene.Name}' has no container.");

    ISceneInjector ISceneContainerProvider.CreateInjector(Scene scene)
    {
        BuildRoot();
        var container = ParentOf(scene).CreateChild();
        container.Bind<Scene>().ToInstance(scene);
        _containers[scene] = container;
        foreach (var installer in scene.Definition?.Installers ?? [])
        {
            container.Install(installer);
        }

        foreach (var installer in scene.Installers)
        {
            container.Install(installer);
        }

        var components = new List<SceneComponent>();
        scene.FindComponents(includeInactive: true, components);
        foreach (var component in components)
        {
            component.IsInjected = true;
            container.QueueForInjection(component);
        }

        container.Build();
        return new ContainerSceneInjector(container);
    }

    /// <summary>
    /// Forgets the unloaded scene's container and disposes it, so that what it made and that listens
    /// to something longer-lived (an auto-save on the application's events) stops with the scene.
    /// </summary>
    void ISceneContainerProvider.Release(Scene scene)
    {
        if (_containers.Remove(scene, out var container))
        {
            container.Dispose();
        }
    }

    private InjectionContainer ParentOf(Scene scene)
    {
        var parentName = scene.Definition?.ParentSceneName;
        if (parentName is null)
        {
            return Root;
        }

        var parent = _runtime.Scenes.GetScene(parentName);
        return parent is not null && _containers.TryGetValue(parent, out var container)
            ? container
            : throw new SceneLoadException($"The scene '{scene.Name}' needs the container of its parent scene '{parentName}', which is not loaded.");
    }
}
