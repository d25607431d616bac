/*
 * Checks how often an object is made and who shares it for each lifetime and source a binding can
 * have. Counted raises a shared Counter in its constructor, so the count shows when and how many
 * times construction happened. CountingContainer binds that Counter and returns a container that
 * is still installing. Many tests resolve without calling Build, which the container allows.
 */
namespace Vantrel.Injection.Tests;

public sealed class LifetimeTests
{
    private interface IService;

    private interface IOther;

    private sealed class Service : IService, IOther;

    /// <summary>
    /// Takes the Counter as a constructor argument, so it can be made only where a Counter is
    /// bound.
    /// </summary>
    private sealed class Counted : IService
    {
        public Counted(Counter counter) => counter.Count++;
    }

    private sealed class Counter
    {
        public int Count { get; set; }
    }

    /// <summary>
    /// Hands the Counter back as well, because the tests must read the same object that the
    /// container injects.
    /// </summary>
    private static InjectionContainer CountingContainer(out Counter counter)
    {
        counter = new Counter();
        var container = new InjectionContainer();
        container.Bind<Counter>().ToInstance(counter);
        return container;
    }

    [Fact]
    public void Single_is_made_once_on_first_request_and_shared()
    {
        var container = CountingContainer(out var counter);
        container.Bind<IService>().To<Counted>().AsSingle();

        // Zero before the first request shows that binding alone constructs nothing.
        Assert.Equal(0, counter.Count);
        var first = container.Resolve<IService>();
        var second = container.Resolve<IService>();

        Assert.Same(first, second);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Transient_is_made_for_every_request()
    {
        var container = CountingContainer(out var counter);
        container.Bind<IService>().To<Counted>().AsTransient();

        // The two requests must give different objects, and the count of 2 rules out any extra
        // construction.
        Assert.NotSame(container.Resolve<IService>(), container.Resolve<IService>());
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void Made_at_build_single_exists_when_installing_ends()
    {
        var container = CountingContainer(out var counter);
        container.Bind<IService>().To<Counted>().AsSingle().MadeAtBuild();

        Assert.Equal(0, counter.Count);
        container.Build();
        Assert.Equal(1, counter.Count);

        // A request after Build must reuse the object made there, so the count stays at 1.
        container.Resolve<IService>();
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Lazy_single_is_not_made_at_build()
    {
        var container = CountingContainer(out var counter);
        container.Bind<IService>().To<Counted>().AsSingle();

        container.Build();

        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void Made_at_build_single_resolved_during_installing_is_not_made_again()
    {
        var container = CountingContainer(out var counter);
        // No AsSingle here: MadeAtBuild alone gives the binding its lifetime, since Build would
        // otherwise reject it as incomplete.
        container.Bind<IService>().To<Counted>().MadeAtBuild();

        // Made early, while installing. Build must notice the existing object; making another
        // would raise the count to 2 and break the identity check.
        var early = container.Resolve<IService>();
        container.Build();

        Assert.Same(early, container.Resolve<IService>());
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// Two requests follow in both cases: a single keeps the first result, so the factory runs
    /// once, and a transient runs it twice.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Factory_runs_once_for_a_single_and_each_time_for_a_transient(bool single)
    {
        var calls = 0;
        var container = new InjectionContainer();
        var builder = container.Bind<IService>().ToFactory(_ =>
        {
            calls++;
            return new Service();
        });
        if (single)
        {
            builder.AsSingle();
        }
        else
        {
            builder.AsTransient();
        }

        container.Resolve<IService>();
        container.Resolve<IService>();

        Assert.Equal(single ? 1 : 2, calls);
    }

    /// <summary>
    /// The request starts in the child and is answered by the parent's binding. The factory gets
    /// the parent, so what it resolves comes from where the binding lives and not from the child.
    /// </summary>
    [Fact]
    public void Factory_receives_the_container_that_holds_the_binding()
    {
        var parent = new InjectionContainer();
        InjectionContainer? received = null;
        parent.Bind<IService>().ToFactory(c =>
        {
            received = c;
            return new Service();
        }).AsSingle();

        parent.CreateChild().Resolve<IService>();

        Assert.Same(parent, received);
    }

    [Fact]
    public void Instance_binding_hands_out_the_instance_and_value_types_too()
    {
        var service = new Service();
        var container = new InjectionContainer();
        container.Bind<IService>().ToInstance(service);
        // An enum is a value type and has to survive being held as an object and returned with its
        // own type.
        container.Bind<DayOfWeek>().ToInstance(DayOfWeek.Friday);
        // A bound list is handed out as it stands; it is not gathered from the DayOfWeek binding
        // above, which would give Friday alone.
        container.Bind<List<DayOfWeek>>().ToInstance([DayOfWeek.Monday, DayOfWeek.Sunday]);

        Assert.Same(service, container.Resolve<IService>());
        Assert.Equal(DayOfWeek.Friday, container.Resolve<DayOfWeek>());
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Sunday], container.Resolve<List<DayOfWeek>>());
    }

    /// <summary>
    /// One binding with three contracts: whichever is asked for first makes the object, and the
    /// others return it. Separate bindings per contract would create separate singles.
    /// </summary>
    [Fact]
    public void Class_bound_to_itself_and_its_interfaces_is_one_single_for_all()
    {
        var container = new InjectionContainer();
        container.BindSelfAndInterfaces<Service>().AsSingle();

        var self = container.Resolve<Service>();

        Assert.Same(self, container.Resolve<IService>());
        Assert.Same(self, container.Resolve<IOther>());
    }

    [Fact]
    public void Several_contracts_in_one_binding_share_the_single()
    {
        var container = new InjectionContainer();
        container.Bind(typeof(IService), typeof(IOther)).To<Service>().AsSingle();

        Assert.Same(container.Resolve<IService>(), container.Resolve<IOther>());
    }

    [Fact]
    public void Concrete_class_bound_without_source_constructs_itself()
    {
        var container = new InjectionContainer();
        // With no To, ToInstance or ToFactory, the contract serves as its own implementation,
        // which works because Service is a concrete class.
        container.Bind<Service>().AsSingle();

        Assert.IsType<Service>(container.Resolve<Service>());
    }

    [Fact]
    public void Instance_bound_by_runtime_type_answers_only_its_exact_class()
    {
        // Declared as object so that the compile-time type says nothing; the container has to use
        // GetType. The interfaces of that class are not bound along with it.
        object asset = new Service();
        var container = new InjectionContainer();
        container.BindInstanceByRuntimeType(asset);

        Assert.Same(asset, container.Resolve<Service>());
        Assert.False(container.TryResolve<IService>(out _));
    }

    /// <summary>
    /// Instantiate creates a new object per call and leaves no binding behind, while its
    /// constructor arguments still come from the container.
    /// </summary>
    [Fact]
    public void Instantiate_constructs_and_injects_an_unbound_class_each_time()
    {
        var container = CountingContainer(out var counter);

        var first = container.Instantiate<Counted>();
        var second = container.Instantiate<Counted>();

        Assert.NotSame(first, second);
        Assert.Equal(2, counter.Count);
        Assert.False(container.HasBinding<Counted>());
    }
}
