/*
 * Checks how the container picks among bindings of one contract by id and by the consumer that
 * asks. Pools supplies two IPool bindings that differ in id, and PoolUser requests both through
 * properties and method parameters. RootOwner, DerivedOwner and Stranger ask for the same Root,
 * which shows whom a binding limited with OnlyFor reaches.
 */
namespace Vantrel.Injection.Tests;

public sealed class IdAndConsumerTests
{
    private interface IPool;

    private sealed class DefaultPool : IPool;

    private sealed class WorldPool : IPool;

    private sealed class Root
    {
        public string Name { get; init; } = "";
    }

    private sealed class PoolUser
    {
        [Injected]
        public IPool? Default { get; private set; }

        [Injected(Id = "World")]
        public IPool? World { get; private set; }

        /// <summary>
        /// The parameters come in the opposite order to the properties, so an id applied by
        /// position would swap the two pools and fail the test.
        /// </summary>
        [Injected]
        public void Init([Injected(Id = "World")] IPool world, IPool pool)
        {
            WorldArgument = world;
            DefaultArgument = pool;
        }

        public IPool? WorldArgument { get; private set; }

        public IPool? DefaultArgument { get; private set; }
    }

    private class RootOwner
    {
        public RootOwner(Root root) => Root = root;

        public Root Root { get; }
    }

    private sealed class DerivedOwner : RootOwner
    {
        public DerivedOwner(Root root)
            : base(root)
        {
        }
    }

    private sealed class Stranger
    {
        /// <summary>
        /// Optional, so a binding that is out of reach leaves null here instead of throwing.
        /// </summary>
        [Injected(Optional = true)]
        public Root? Root { get; private set; }
    }

    private static InjectionContainer Pools()
    {
        var container = new InjectionContainer();
        // The binding with an id comes first on purpose: a request without id that simply took the
        // first IPool would get WorldPool and fail.
        container.Bind<IPool>().WithId("World").To<WorldPool>().AsSingle();
        container.Bind<IPool>().To<DefaultPool>().AsSingle();
        return container;
    }

    [Fact]
    public void Request_without_id_and_request_with_id_each_receive_only_their_binding()
    {
        var container = Pools();

        Assert.IsType<DefaultPool>(container.Resolve<IPool>());
        Assert.IsType<WorldPool>(container.Resolve<IPool>("World"));
        // An unknown id gives false; it does not fall back to the binding without id.
        Assert.False(container.TryResolve<IPool>(out _, "Other"));
    }

    [Fact]
    public void Ids_on_members_and_parameters_pick_their_binding()
    {
        var user = new PoolUser();

        Pools().Inject(user);

        Assert.IsType<DefaultPool>(user.Default);
        Assert.IsType<WorldPool>(user.World);
        Assert.IsType<WorldPool>(user.WorldArgument);
        Assert.IsType<DefaultPool>(user.DefaultArgument);
    }

    [Fact]
    public void Binding_for_one_consumer_reaches_it_and_classes_derived_from_it_only()
    {
        var root = new Root();
        var container = new InjectionContainer();
        container.Bind<Root>().ToInstance(root).OnlyFor<RootOwner>();
        container.Bind<RootOwner>().AsTransient();
        container.Bind<DerivedOwner>().AsTransient();

        Assert.Same(root, container.Resolve<RootOwner>().Root);
        Assert.Same(root, container.Resolve<DerivedOwner>().Root);
        // A direct request has no consumer, so the limited binding does not answer it.
        Assert.False(container.TryResolve<Root>(out _));

        var stranger = new Stranger();
        container.Inject(stranger);
        Assert.Null(stranger.Root);
    }

    [Fact]
    public void Binding_for_the_consumer_is_preferred_over_one_for_everybody()
    {
        var general = new Root { Name = "general" };
        var special = new Root { Name = "special" };
        var container = new InjectionContainer();
        container.Bind<Root>().ToInstance(general);
        // Both bindings fit a RootOwner. The limited one must win without an ambiguity error,
        // although the general one was bound first.
        container.Bind<Root>().ToInstance(special).OnlyFor<RootOwner>();

        // RootOwner is not bound here; a class made through Instantiate still counts as the
        // consumer of its constructor arguments.
        Assert.Same(special, container.Instantiate<RootOwner>().Root);
        Assert.Same(general, container.Resolve<Root>());
    }
}
