/*
 * Pins down how the container reports what it cannot resolve or accept. The small nested classes
 * form dependency graphs with a missing, ambiguous or circular link, and the tests compare the
 * exception's type, its properties and often its whole message. Resolution errors carry a chain
 * from the first request to the contract that failed, so a change in wording or chain building
 * shows up here. The remaining tests cover optional dependencies, the checks made in Build and the
 * calls the binding builder refuses.
 */
namespace Vantrel.Injection.Tests;

public sealed class ErrorTests
{
    private interface IStore;

    private interface IPool;

    private sealed class DiskStore : IStore;

    private sealed class MemoryStore : IStore;

    private sealed class Levels
    {
        public Levels(IStore store) => Store = store;

        public IStore Store { get; }
    }

    private sealed class Game
    {
        [Injected]
        public Levels? Levels { get; private set; }
    }

    private sealed class PoolUser
    {
        [Injected(Id = "World")]
        public IPool? Pool { get; private set; }
    }

    /// <summary>
    /// Needs Egg in its constructor while Egg needs Chicken through a property, so the loop crosses
    /// both kinds of injection.
    /// </summary>
    private sealed class Chicken
    {
        public Chicken(Egg egg) => Egg = egg;

        public Egg Egg { get; }
    }

    private sealed class Egg
    {
        [Injected]
        public Chicken? Chicken { get; private set; }
    }

    private sealed class SelfNeedy
    {
        public SelfNeedy(SelfNeedy self) => Self = self;

        public SelfNeedy Self { get; }
    }

    private sealed class Optional
    {
        /// <summary>
        /// Starts with a value so that a test can tell a property left alone from one overwritten
        /// with null.
        /// </summary>
        [Injected(Optional = true)]
        public IStore? Store { get; set; } = new MemoryStore();

        /// <summary>
        /// The method itself is required and its parameters are optional, so it still runs when
        /// nothing is bound and receives null and 0.
        /// </summary>
        [Injected]
        public void Init([Injected(Optional = true)] IPool? pool, [Injected(Optional = true)] int count) =>
            Received = (pool, count);

        /// <summary>
        /// Null means Init never ran, which differs from the pair (null, 0) that Init stores when
        /// nothing is bound.
        /// </summary>
        public (IPool? Pool, int Count)? Received { get; private set; }
    }

    /// <summary>Stands for a scene component whose initialiser needs a single that needs the component.</summary>
    private sealed class Component
    {
        [Injected]
        public void Init(Levels levels) => Levels = levels;

        public Levels? Levels { get; private set; }
    }

    /// <summary>
    /// Closes the loop for the queued component: Component needs Levels, Levels needs IStore, and
    /// this store needs Component.
    /// </summary>
    private sealed class ComponentStore : IStore
    {
        public ComponentStore(Component component) => Component = component;

        public Component Component { get; }
    }

    [Fact]
    public void Missing_binding_names_the_contract_the_id_and_the_chain()
    {
        var container = new InjectionContainer();
        container.Bind<Levels>().AsSingle();

        // Game is not bound. Inject still puts its type at the head of the chain, so the message
        // shows where the request began.
        var error = Assert.Throws<MissingBindingException>(() => container.Inject(new Game()));

        Assert.Equal(typeof(IStore), error.Contract);
        Assert.Null(error.Id);
        Assert.Equal("ErrorTests.Game -> ErrorTests.Levels -> ErrorTests.IStore", error.Chain);
        Assert.Equal(
            "No binding of ErrorTests.IStore without id in the container or its parents. " +
            "Resolution chain: ErrorTests.Game -> ErrorTests.Levels -> ErrorTests.IStore.",
            error.Message);
    }

    [Fact]
    public void Missing_binding_with_id_names_the_id()
    {
        var container = new InjectionContainer();
        // IPool is bound here without an id, and that binding must not answer a request for
        // "World". Were it used, its null result would raise a different exception.
        container.Bind<IPool>().ToFactory(_ => null!).AsSingle();

        var error = Assert.Throws<MissingBindingException>(() => container.Inject(new PoolUser()));

        Assert.Equal("World", error.Id);
        Assert.Equal(
            "No binding of ErrorTests.IPool with id \"World\" in the container or its parents. " +
            "Resolution chain: ErrorTests.PoolUser -> ErrorTests.IPool \"World\".",
            error.Message);
    }

    [Fact]
    public void Ambiguous_single_names_the_contract_the_candidates_and_the_chain()
    {
        // Two bindings of one contract are legal in themselves. The error arises when Levels asks
        // for a single IStore, and the message lists the candidates in binding order.
        var container = new InjectionContainer();
        container.Bind<IStore>().To<DiskStore>().AsSingle();
        container.Bind<IStore>().To<MemoryStore>().AsSingle();
        container.Bind<Levels>().AsSingle();

        var error = Assert.Throws<AmbiguousBindingException>(() => container.Resolve<Levels>());

        Assert.Equal(
            "ErrorTests.IStore without id has several bindings (ErrorTests.DiskStore, ErrorTests.MemoryStore); " +
            "ask for a list to receive them all. " +
            "Resolution chain: ErrorTests.Levels -> ErrorTests.IStore.",
            error.Message);
        // The same two bindings serve a list request, even after the failed resolution.
        Assert.Equal(2, container.ResolveAll<IStore>().Count);
    }

    [Fact]
    public void Cycle_through_constructor_and_field_names_the_whole_chain()
    {
        var container = new InjectionContainer();
        container.Bind<Chicken>().AsSingle();
        // Egg is transient, so a new one is made for Chicken. Filling its property asks for the
        // Chicken whose constructor has not yet been called, and the second request for Chicken
        // ends the chain.
        container.Bind<Egg>().AsTransient();

        var error = Assert.Throws<CircularDependencyException>(() => container.Resolve<Chicken>());

        Assert.Equal(typeof(Chicken), error.Contract);
        Assert.Equal(
            "Circular dependency on ErrorTests.Chicken without id. " +
            "Resolution chain: ErrorTests.Chicken -> ErrorTests.Egg -> ErrorTests.Chicken.",
            error.Message);
    }

    /// <summary>
    /// Object "loop" is made as SelfNeedy, whose constructor asks for SelfNeedy without id; that
    /// factory resolves object "loop" again. The chain must continue through the nested Resolve
    /// call. The class in parentheses appears where a contract is made as another class, and not on
    /// the closing entry, where nothing was made.
    /// </summary>
    [Fact]
    public void Cycle_through_an_interface_shows_what_each_contract_was_made_as()
    {
        var container = new InjectionContainer();
        container.Bind<object>().WithId("loop").To<SelfNeedy>().AsTransient();
        container.Bind<SelfNeedy>().ToFactory(c => (SelfNeedy)c.Resolve<object>("loop")).AsTransient();

        var error = Assert.Throws<CircularDependencyException>(() => container.Resolve<object>("loop"));

        Assert.Equal(
            "Circular dependency on Object with id \"loop\". " +
            "Resolution chain: Object \"loop\" (ErrorTests.SelfNeedy) -> ErrorTests.SelfNeedy -> Object \"loop\".",
            error.Message);
    }

    /// <summary>
    /// The component already exists, but its Init has not finished when ComponentStore asks for it.
    /// Handing it over at that point would give the store a half-prepared object, so the container
    /// reports a cycle instead.
    /// </summary>
    [Fact]
    public void Queued_instance_needed_while_it_is_being_injected_is_a_cycle()
    {
        var component = new Component();
        var container = new InjectionContainer();
        container.Bind<Component>().ToInstance(component);
        container.Bind<IStore>().To<ComponentStore>().AsSingle();
        container.Bind<Levels>().AsSingle();
        container.QueueForInjection(component);

        var error = Assert.Throws<CircularDependencyException>(container.Build);

        Assert.Equal(
            "ErrorTests.Component -> ErrorTests.Levels -> ErrorTests.IStore (ErrorTests.ComponentStore) -> ErrorTests.Component",
            error.Chain);
    }

    /// <summary>
    /// Guards the chain state kept between calls. If the failed request for Levels left its entries
    /// behind, the next chain would start with ErrorTests.Levels instead of holding IPool alone.
    /// </summary>
    [Fact]
    public void Failed_resolution_leaves_no_trace_in_the_next_error()
    {
        var container = new InjectionContainer();
        container.Bind<Levels>().AsSingle();
        Assert.Throws<MissingBindingException>(() => container.Resolve<Levels>());

        var error = Assert.Throws<MissingBindingException>(() => container.Resolve<IPool>());

        Assert.Equal("ErrorTests.IPool", error.Chain);
    }

    [Fact]
    public void Optional_dependencies_keep_their_value_or_get_the_default()
    {
        var target = new Optional();
        var kept = target.Store;

        // The container is empty, so each optional request goes unanswered: the property keeps its
        // first object and the parameters get the defaults of their types.
        new InjectionContainer().Inject(target);

        Assert.Same(kept, target.Store);
        Assert.Equal((null, 0), target.Received);
    }

    /// <summary>
    /// A binding may be incomplete while it is being written, so the fault surfaces in Build and
    /// not in Bind. After the failed check the container must still be installing.
    /// </summary>
    [Theory]
    [MemberData(nameof(IncompleteBindings))]
    public void Incomplete_binding_is_reported_when_bindings_are_checked(Action<InjectionContainer> bind, string expected)
    {
        var container = new InjectionContainer();
        bind(container);

        var error = Assert.Throws<InvalidOperationException>(container.Build);

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.True(container.IsInstalling);
    }

    /// <summary>
    /// One case each for an interface with nothing to construct, a class without a lifetime, and a
    /// binding with an id, which the message must include. The texts are fragments, matched with
    /// Contains.
    /// </summary>
    public static TheoryData<Action<InjectionContainer>, string> IncompleteBindings() => new()
    {
        { c => c.Bind<IStore>().AsSingle(), "IStore has no implementation" },
        { c => c.Bind<DiskStore>(), "DiskStore has no lifetime" },
        { c => c.Bind<IStore>().WithId("x").To<DiskStore>(), "IStore with id \"x\" has no lifetime" },
    };

    [Fact]
    public void Builder_rejects_what_cannot_be_bound()
    {
        var container = new InjectionContainer();

        // Levels does not implement IStore, and IStore itself is an interface that cannot be
        // constructed.
        Assert.Throws<ArgumentException>(() => container.Bind<IStore>().To(typeof(Levels)));
        Assert.Throws<ArgumentException>(() => container.Bind<IStore>().To(typeof(IStore)));
        // The contract is passed as a Type, so the compiler cannot reject the wrong instance and
        // the builder has to check it when called.
        Assert.Throws<ArgumentException>(() => container.Bind(typeof(IStore)).ToInstance(new Levels(new DiskStore())));
        // These three are contradictions between builder calls: an existing instance cannot be
        // made anew per request, a transient has no shared object to make at build, and a binding
        // takes one implementation.
        Assert.Throws<InvalidOperationException>(() => container.Bind<IStore>().ToInstance(new DiskStore()).AsTransient());
        Assert.Throws<InvalidOperationException>(() => container.Bind<IStore>().To<DiskStore>().AsTransient().MadeAtBuild());
        Assert.Throws<InvalidOperationException>(() => container.Bind<IStore>().To<DiskStore>().To<MemoryStore>());
    }

    [Fact]
    public void Factory_returning_nothing_is_reported()
    {
        var container = new InjectionContainer();
        // Binding succeeds because the factory is not run yet; its null result is found at the
        // first Resolve.
        container.Bind<IStore>().ToFactory(_ => null!).AsSingle();

        var error = Assert.Throws<InvalidOperationException>(() => container.Resolve<IStore>());

        Assert.Contains("returned null", error.Message, StringComparison.Ordinal);
    }
}
