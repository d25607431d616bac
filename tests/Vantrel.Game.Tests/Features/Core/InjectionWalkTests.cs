/*
 * Checks how IncjectSelfAndChildren walks a system tree and injects what it meets. The walk goes
 * through the lists in which a group keeps its members, so a member standing in several lists is
 * injected several times. The probes count the calls to their Init methods, which makes the number
 * of visits visible.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Core;

public sealed class InjectionWalkTests
{
    /// <summary>
    /// A nested group stands in the execute, initialise, cleanup and tear-down lists of its parent,
    /// so it is walked four times. The probe is an execute system and stands in one list. At depth
    /// 2 that gives 4 * 4 * 1 = 16 injections, at depth 0 just 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 16)]
    [InlineData(3, 64)]
    public void A_system_n_groups_below_the_tree_is_injected_four_to_the_n_times_and_holds_the_single_service(int depth, int injections)
    {
        var probe = new ProbeSystem();
        var tree = new InjectableFeature("tree");
        var parent = tree;
        for (var level = 0; level < depth; level++)
        {
            var group = new InjectableFeature($"level {level}");
            parent.Add(group);
            parent = group;
        }

        parent.Add(probe);
        var container = BuiltContainer();

        tree.IncjectSelfAndChildren(container);

        Assert.Equal(injections, probe.Injections);
        Assert.Same(container.Resolve<ProbeService>(), probe.Service);
    }

    [Fact]
    public void A_plain_group_is_injected_as_one_object_and_its_members_are_not_walked()
    {
        var inner = new ProbeSystem();
        var plain = new ProbeGroup();
        plain.Add(inner);
        var tree = new InjectableFeature();
        tree.Add(plain);

        tree.IncjectSelfAndChildren(BuiltContainer());

        // The plain group stands in the four lists itself, hence 4, but the walk does not enter
        // it, so its member gets nothing.
        Assert.Equal(4, plain.Injections);
        Assert.Equal(0, inner.Injections);
    }

    [Fact]
    public void While_the_container_installs_objects_are_queued_until_it_is_built()
    {
        var probe = new ProbeSystem();
        var tree = new InjectableFeature();
        tree.Add(probe);
        var container = new InjectionContainer();
        container.Bind<ProbeService>().AsSingle();

        // Build has not run yet, so the walk leaves the probe waiting; Build then injects it once,
        // for the one list it stands in.
        tree.IncjectSelfAndChildren(container);
        Assert.Equal(0, probe.Injections);

        container.Build();
        Assert.Equal(1, probe.Injections);
    }

    [Fact]
    public void A_missing_service_fails_the_walk()
    {
        var tree = new InjectableFeature();
        tree.Add(new ProbeSystem());
        var container = new InjectionContainer();
        // The container has to be built first, since before that the walk would queue the system
        // and not resolve its service.
        container.Build();

        Assert.Throws<MissingBindingException>(() => tree.IncjectSelfAndChildren(container));
    }

    private static InjectionContainer BuiltContainer()
    {
        var container = new InjectionContainer();
        container.Bind<ProbeService>().AsSingle();
        container.Build();
        return container;
    }

    public sealed class ProbeService;

    private sealed class ProbeSystem : IExecuteSystem
    {
        public int Injections { get; private set; }

        public ProbeService? Service { get; private set; }

        /// <summary>
        /// Runs again on each visit of the walk, so an injected method in a nested system has to
        /// bear repeated calls.
        /// </summary>
        [Injected]
        public void Init(ProbeService service)
        {
            Injections++;
            Service = service;
        }

        public void Execute()
        {
        }
    }

    private sealed class ProbeGroup : Systems
    {
        public int Injections { get; private set; }

        [Injected]
        public void Init() => Injections++;
    }
}
