/*
 * Checks that scene objects get their dependencies from the container of their scene, and at what
 * moment. The constructor sets SceneContainers up on the host's runtime and binds a root string;
 * lookups from a scene's container climb through its parent scenes to that root. The nested
 * components record what they were given: Consumer copies its text in OnCreate, CountingConsumer
 * counts the calls of its injected method, and LevelConsumer also needs services from other
 * scenes. Those records show whether injection came before creation, how often it ran and which
 * container answered.
 */
using Vantrel.Engine.Testing;
using Vantrel.Injection;

namespace Vantrel.Engine.Tests.SceneLoading;

public sealed class SceneContainerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneContainers _containers;

    public SceneContainerTests()
    {
        // Done ahead of any load, as objects are injected while their scene loads and take their
        // text from this root binding.
        _containers = new SceneContainers(_host.Runtime);
        _containers.InstallRoot(new BindInstance<string>("root text"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_scene_container_resolves_through_its_parent_scenes_up_to_the_root()
    {
        // The chain runs from Level to Core to Boot to the root. Level has no installers of its
        // own, so its services have to come from its parents.
        _host.Scenes.Registry.Register(new SceneDefinition("Boot", b => b.CreateObject("boot").AddComponent<Consumer>())
        {
            Installers = [new BindInstance<BootService>(new BootService())],
        });
        _host.Scenes.Registry.Register(new SceneDefinition("Core", b => b.CreateObject("core").AddComponent<Consumer>())
        {
            ParentSceneName = "Boot",
            Installers = [new BindInstance<CoreService>(new CoreService())],
        });
        _host.Scenes.Registry.Register(new SceneDefinition("Level", b => b.CreateObject("level").AddComponent<LevelConsumer>())
        {
            ParentSceneName = "Core",
        });

        // Loaded parents first, so that each scene finds its parent's container in place.
        _host.LoadScene("Boot");
        _host.LoadScene("Core");
        _host.LoadScene("Level");

        var level = _host.FindComponent<LevelConsumer>("level");
        Assert.Equal("root text", level.Text);
        // The same instance, not an equal one: Level shares the object that Boot's installer
        // bound.
        Assert.Same(_containers.For(_host.Scenes.GetScene("Boot")!).Resolve<BootService>(), level.Boot);
        Assert.NotNull(level.Core);
        // No installer here binds the runtime or the scene, so both come from the containers' own
        // set-up, and the scene is the one the consumer lives in.
        Assert.Same(_host.Runtime, level.InjectedRuntime);
        Assert.Same(_host.Scenes.GetScene("Level"), level.InjectedScene);
        // Lookups only climb: Boot cannot see what its child Core binds.
        Assert.Throws<MissingBindingException>(() => _containers.For(_host.Scenes.GetScene("Boot")!).Resolve<CoreService>());
    }

    [Fact]
    public void Objects_are_injected_before_their_creation_step_inactive_ones_included()
    {
        _host.RegisterScene("Boot", b =>
        {
            b.CreateObject("active").AddComponent<Consumer>();
            var hidden = b.CreateObject("hidden");
            hidden.AddComponent<Consumer>();
            hidden.SetActive(false);
        });

        _host.LoadScene("Boot");

        Assert.Equal("root text", _host.FindComponent<Consumer>("active").TextAtCreation);
        var hidden = _host.FindComponent<Consumer>("hidden");
        Assert.Equal("root text", hidden.Text);
        // Null because an inactive object has not had its OnCreate, although Text is already
        // filled.
        Assert.Null(hidden.TextAtCreation);
    }

    [Fact]
    public void A_scene_component_bound_as_an_instance_is_injected_before_a_made_at_build_consumer_gets_it()
    {
        _host.RegisterScene("Boot", b =>
        {
            var events = b.CreateObject("events").AddComponent<EventSource>();
            // The installer binds the component itself, so the container has to inject an object
            // that it did not construct.
            b.AddInstaller(new EventInstaller(events));
        });

        _host.LoadScene("Boot");

        var container = _containers.For(_host.Scenes.GetScene("Boot")!);
        // The consumer reads the text once, while it is constructed; had EventSource been injected
        // later, this would have stayed null.
        Assert.Equal("root text", container.Resolve<SavesOnEvents>().TextSeenAtConstruction);
    }

    [Fact]
    public void Templates_and_components_added_later_are_injected_by_their_scene_container()
    {
        _host.RegisterScene("Boot", static _ => { });
        var scene = _host.LoadScene("Boot");
        var template = new Template("Popup", static () =>
        {
            var root = new SceneObject("popup");
            root.AddComponent<Consumer>();
            return root;
        });

        var instance = _host.Runtime.Instantiate(template);
        var added = scene.CreateObject("plain").AddComponent<Consumer>();

        // The name is built from the template's Popup, not from the root object's own popup.
        Assert.Equal("Popup (Clone)", instance.Name);
        Assert.Same(template, instance.Template);
        Assert.Equal("root text", instance.GetComponent<Consumer>()!.TextAtCreation);
        Assert.Equal("root text", added.TextAtCreation);
    }

    [Fact]
    public void A_pool_s_own_container_injects_its_instances_once_and_a_failing_injection_places_nothing()
    {
        _host.RegisterScene("Boot", static _ => { });
        var scene = _host.LoadScene("Boot");
        // As a child of the root, this container answers with its own string ahead of the root's.
        // Build comes after the binding and before the first use.
        var poolContainer = new InjectionContainer(_containers.Root);
        poolContainer.Bind<string>().ToInstance("pool text");
        poolContainer.Build();
        var counted = new Template("Counted", static () =>
        {
            var root = new SceneObject("counted");
            root.AddComponent<CountingConsumer>();
            return root;
        });
        var needy = new Template("Needy", static () =>
        {
            var root = new SceneObject("needy");
            root.AddComponent<LevelConsumer>();
            return root;
        });

        var instance = _host.Runtime.Instantiate(counted, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null, poolContainer);
        // Keeping the instance across loads and running a frame are both chances for a second
        // injection; the count of 1 below shows that there was none.
        _host.Scenes.KeepAcrossLoads(instance);
        _host.StepFrames(1);
        // Counted after the kept instance has been dealt with, so that only the failing needy
        // could change the number.
        var rootsBefore = scene.RootObjects.Count;

        var consumer = instance.GetComponent<CountingConsumer>()!;
        Assert.Equal("pool text", consumer.TextAtCreation);
        Assert.Equal(1, consumer.Initialisations);
        // Nothing binds BootService in this test, so the injection throws, and the half-made
        // object must not turn up among the scene's roots.
        Assert.Throws<MissingBindingException>(() => _host.Runtime.Instantiate(needy));
        Assert.Equal(rootsBefore, scene.RootObjects.Count);
    }

    [Fact]
    public void A_failing_installer_fails_the_load_with_the_scene_name_and_leaves_nothing_behind()
    {
        _host.RegisterScene("Broken", b =>
        {
            // LevelConsumer needs BootService, which nothing binds in this test, so injecting this
            // object is what makes the load fail.
            b.CreateObject("needs").AddComponent<LevelConsumer>();
        });

        // Opened before the load, so that the error logged during it is caught.
        using var capture = Log.Capture();
        var failure = Assert.Throws<SceneLoadException>(() => _host.LoadScene("Broken"));

        Assert.Contains("'Broken'", failure.Message);
        // The outer exception names the scene, and the injection error that caused it is kept
        // inside. IsAssignableFrom also accepts types derived from InjectionException.
        Assert.IsAssignableFrom<InjectionException>(failure.InnerException);
        Assert.Null(_host.Scenes.GetScene("Broken"));
        Assert.NotEmpty(capture.Sink.OfLevel(LogLevel.Error));
    }

    [Fact]
    public void A_tree_injected_on_demand_reaches_every_component_inactive_ones_included_and_again_each_time()
    {
        _host.RegisterScene("Boot", static _ => { });
        _host.LoadScene("Boot");
        var container = new InjectionContainer(_containers.Root);
        container.Bind<string>().ToInstance("on demand");
        container.Build();
        var root = new SceneObject("root");
        var first = root.AddComponent<CountingConsumer>();
        var child = new SceneObject("child");
        child.SetActive(false);
        child.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        var second = child.AddComponent<CountingConsumer>();

        // Repeated calls are not skipped: two of them bring each counter to 2, whereas an instance
        // made by Instantiate was injected once.
        _host.Runtime.InjectTree(root, container);
        _host.Runtime.InjectTree(root, container);

        Assert.All([first, second], c => Assert.Equal("on demand", c.Text));
        Assert.All([first, second], c => Assert.Equal(2, c.Initialisations));
        var needy = new SceneObject("needy");
        needy.AddComponent<LevelConsumer>();
        Assert.Throws<MissingBindingException>(() => _host.Runtime.InjectTree(needy, container));
    }

    /// <summary>
    /// T is the type the value is looked up by, so each use spells it out.
    /// </summary>
    private sealed class BindInstance<T>(T instance) : IInstaller
    {
        public void InstallBindings(InjectionContainer container) => container.Bind<T>().ToInstance(instance);
    }

    private sealed class BootService;

    private sealed class CoreService;

    private class Consumer : SceneComponent
    {
        [Injected]
        public string Text { get; private set; } = null!;

        public string? TextAtCreation { get; private set; }

        /// <summary>
        /// A copy of what had been injected by this point; null afterwards means that OnCreate has
        /// not run or that it ran before the injection.
        /// </summary>
        protected internal override void OnCreate() => TextAtCreation = Text;
    }

    private sealed class CountingConsumer : Consumer
    {
        public int Initialisations { get; private set; }

        [Injected]
        public void Init() => Initialisations++;
    }

    /// <summary>
    /// Only the first test binds BootService and CoreService, so the other tests use this component
    /// to make an injection fail.
    /// </summary>
    private sealed class LevelConsumer : Consumer
    {
        [Injected]
        public BootService Boot { get; private set; } = null!;

        [Injected]
        public CoreService Core { get; private set; } = null!;

        [Injected]
        public EngineRuntime InjectedRuntime { get; private set; } = null!;

        [Injected]
        public Vantrel.Engine.Scene InjectedScene { get; private set; } = null!;
    }

    private sealed class EventSource : SceneComponent
    {
        public string? Text { get; private set; }

        [Injected]
        public void Init(string text) => Text = text;
    }

    private sealed class SavesOnEvents(EventSource events)
    {
        public string? TextSeenAtConstruction { get; } = events.Text;
    }

    private sealed class EventInstaller(EventSource events) : IInstaller
    {
        public void InstallBindings(InjectionContainer container)
        {
            // Bound ahead of the EventSource it needs, so the test cannot pass merely because of
            // the binding order.
            container.Bind<SavesOnEvents>().AsSingle().MadeAtBuild();
            container.Bind<EventSource>().ToInstance(events);
        }
    }
}
