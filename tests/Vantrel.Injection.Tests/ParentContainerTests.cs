/*
 * Checks how a container made by CreateChild shares bindings with the one it came from: a lookup
 * the child cannot answer goes up through its ancestors, and a binding in the child hides the
 * parent's for requests made to the child. Each test builds its own containers, binds small
 * private types and compares what is resolved by identity or type. Service and Consumer also
 * receive the container itself, which shows which container did the building.
 */
namespace Vantrel.Injection.Tests;

public sealed class ParentContainerTests
{
    private interface IStorage;

    private sealed class BootStorage : IStorage;

    private sealed class CoreStorage : IStorage;

    private sealed class Timer;

    private sealed class Service
    {
        public Service(IStorage storage, InjectionContainer container)
        {
            Storage = storage;
            Container = container;
        }

        public IStorage Storage { get; }

        public InjectionContainer Container { get; }
    }

    private sealed class ServiceUser
    {
        [Injected]
        public Service? Service { get; private set; }
    }

    private sealed class Consumer
    {
        [Injected]
        public Timer? Timer { get; private set; }

        [Injected]
        public IStorage? Storage { get; private set; }

        [Injected]
        public InjectionContainer? Container { get; private set; }
    }

    [Fact]
    public void Child_resolves_what_it_lacks_from_its_ancestors()
    {
        var root = new InjectionContainer();
        root.Bind<Timer>().AsSingle();
        var boot = root.CreateChild();
        boot.Bind<IStorage>().To<BootStorage>().AsSingle();
        // No binding is added here, so Timer has to come from two levels up and IStorage from one.
        var core = boot.CreateChild();

        var consumer = new Consumer();
        core.Inject(consumer);

        Assert.Same(root.Resolve<Timer>(), consumer.Timer);
        Assert.Same(boot.Resolve<IStorage>(), consumer.Storage);
        // The container is the exception to the upward search: each answers with itself, not with
        // an ancestor.
        Assert.Same(core, consumer.Container);
        Assert.Same(boot, core.Parent);
    }

    [Fact]
    public void Binding_in_the_child_wins_over_the_parents()
    {
        var boot = new InjectionContainer();
        boot.Bind<IStorage>().To<BootStorage>().AsSingle();
        var core = boot.CreateChild();
        core.Bind<IStorage>().To<CoreStorage>().AsSingle();

        Assert.IsType<CoreStorage>(core.Resolve<IStorage>());
        Assert.IsType<BootStorage>(boot.Resolve<IStorage>());
    }

    [Fact]
    public void Single_of_the_parent_is_built_from_the_parents_bindings_even_when_a_child_asks_first()
    {
        var boot = new InjectionContainer();
        boot.Bind<IStorage>().To<BootStorage>().AsSingle();
        boot.Bind<Service>().AsSingle();
        var core = boot.CreateChild();
        core.Bind<IStorage>().To<CoreStorage>().AsSingle();

        // Only boot binds Service, so boot builds it with BootStorage although core has its own
        // IStorage. Built from core's bindings, the shared single would carry a child's object
        // into the parent.
        var service = core.Resolve<Service>();

        Assert.IsType<BootStorage>(service.Storage);
        Assert.Same(boot, service.Container);
        Assert.Same(service, boot.Resolve<Service>());
    }

    [Fact]
    public void Container_answers_for_itself_in_a_factory_and_a_constructor()
    {
        var container = new InjectionContainer();
        container.Bind<IStorage>().To<BootStorage>().AsSingle();
        // Instantiate calls the constructor directly; c.Resolve would ask again for the binding
        // this factory is serving.
        container.Bind<Service>().ToFactory(c => c.Instantiate<Service>()).AsSingle();

        Assert.Same(container, container.Resolve<Service>().Container);
        Assert.Same(container, container.Resolve<InjectionContainer>());
    }

    [Fact]
    public void Error_raised_in_the_parent_keeps_the_chain_begun_in_the_child()
    {
        var boot = new InjectionContainer();
        boot.Bind<Service>().AsSingle();
        var core = boot.CreateChild();
        // Bound in the child only, so boot cannot see it while building Service.
        core.Bind<IStorage>().To<CoreStorage>().AsSingle();

        var error = Assert.Throws<MissingBindingException>(() => core.Inject(new ServiceUser()));

        Assert.Equal(
            "ParentContainerTests.ServiceUser -> ParentContainerTests.Service -> ParentContainerTests.IStorage",
            error.Chain);
    }
}
