/*
 * Checks the installing phase, from the first binding to the end of Build, and what may happen
 * before and after it. Objects queued for injection wait for Build, which handles them and the
 * singles marked MadeAtBuild in one sequence. The sample classes write to a bound Log as they are
 * made or injected, so the entries show that sequence. Installers add bindings during the same
 * phase; once it ends, bindings are fixed.
 */
namespace Vantrel.Injection.Tests;

public sealed class InstallingTests
{
    private sealed class Log
    {
        public List<string> Entries { get; } = [];
    }

    /// <summary>
    /// Records whether the EventSource was already prepared when it arrived, which shows if the
    /// container hands out objects before injecting them.
    /// </summary>
    private sealed class Eager
    {
        public Eager(Log log, EventSource events)
        {
            log.Entries.Add($"eager made, events ready {events.Ready}");
        }
    }

    /// <summary>Stands for a scene component that prepares itself in its injected initialiser.</summary>
    private sealed class EventSource
    {
        public bool Ready { get; private set; }

        [Injected]
        private void Init(Log log)
        {
            Ready = true;
            log.Entries.Add("events injected");
        }
    }

    private sealed class Asset
    {
        public string Name { get; init; } = "";

        [Injected]
        private void Init(Log log) => log.Entries.Add($"{Name} injected");
    }

    /// <summary>
    /// Asks for the container itself, which no test binds. WasInstalling stays null until Init
    /// runs, so it tells "not injected yet" apart from either phase.
    /// </summary>
    private sealed class Probe
    {
        [Injected]
        public void Init(InjectionContainer container) => WasInstalling = container.IsInstalling;

        public bool? WasInstalling { get; private set; }
    }

    private sealed class LogInstaller : Installer
    {
        public override void InstallBindings() => Container.Bind<Log>().ToInstance(new Log());
    }

    private sealed class OuterInstaller : Installer
    {
        public override void InstallBindings()
        {
            Install<LogInstaller>();
            // Read between the two steps, so the asset's name tells whether the nested installer
            // had already run when Install returned.
            var logBound = Container.HasBinding<Log>();
            Container.Bind<Asset>().ToInstance(new Asset { Name = logBound ? "log bound first" : "log missing" });
        }
    }

    /// <summary>
    /// Implements the interface directly and gets the container as an argument, where the Installer
    /// classes reach it through their Container property.
    /// </summary>
    private sealed class ComponentInstaller : IInstaller
    {
        public bool Ran { get; private set; }

        public void InstallBindings(InjectionContainer container) => Ran = container.IsInstalling;
    }

    [Fact]
    public void Queued_objects_wait_until_installing_ends_and_then_are_injected()
    {
        var log = new Log();
        var container = new InjectionContainer();
        container.Bind<Log>().ToInstance(log);
        var asset = new Asset { Name = "zones" };

        container.QueueForInjection(asset);
        // Queued twice, yet one entry is expected after Build: the same object is injected once.
        container.QueueForInjection(asset);
        Assert.Empty(log.Entries);

        container.Build();

        Assert.Equal(["zones injected"], log.Entries);
    }

    [Fact]
    public void Made_at_build_singles_and_queued_objects_follow_binding_order()
    {
        var log = new Log();
        var container = new InjectionContainer();
        container.Bind<Log>().ToInstance(log);
        // Queue calls and MadeAtBuild bindings are mixed here so that two separate passes, one for
        // queued objects and one for singles, would give a different order.
        container.QueueForInjection(new Asset { Name = "first" });
        container.Bind<EventSource>().AsSingle().MadeAtBuild();
        container.Bind<Eager>().AsSingle().MadeAtBuild();
        container.QueueForInjection(new Asset { Name = "last" });

        container.Build();

        Assert.Equal(
            ["first injected", "events injected", "eager made, events ready True", "last injected"],
            log.Entries);
    }

    /// <summary>
    /// Eager comes first in the sequence but needs the queued EventSource. Its injection is pulled
    /// forward so that Eager sees Ready as true, and the queue entry must not inject it a second
    /// time.
    /// </summary>
    [Fact]
    public void Queued_instance_is_injected_before_a_consumer_receives_it()
    {
        var log = new Log();
        var events = new EventSource();
        var container = new InjectionContainer();
        container.Bind<Log>().ToInstance(log);
        container.Bind<Eager>().AsSingle().MadeAtBuild();
        container.Bind<EventSource>().ToInstance(events);
        container.QueueForInjection(events);

        container.Build();

        Assert.Equal(["events injected", "eager made, events ready True"], log.Entries);
    }

    [Fact]
    public void Queueing_after_installing_injects_at_once()
    {
        var container = new InjectionContainer();
        var probe = new Probe();
        container.QueueForInjection(probe);
        Assert.Null(probe.WasInstalling);

        container.Build();
        // Installing has already ended when Build works through the queue, so an initialiser sees
        // IsInstalling as false. A null here would fail as well.
        Assert.False(probe.WasInstalling);

        var late = new Probe();
        container.QueueForInjection(late);
        Assert.False(late.WasInstalling);
    }

    /// <summary>
    /// Inject works at once even while installing. Without removal from the queue, Build would add
    /// a second "a injected" entry.
    /// </summary>
    [Fact]
    public void Explicit_injection_during_installing_takes_the_object_out_of_the_queue()
    {
        var log = new Log();
        var container = new InjectionContainer();
        container.Bind<Log>().ToInstance(log);
        var asset = new Asset { Name = "a" };
        container.QueueForInjection(asset);

        container.Inject(asset);
        container.Build();

        Assert.Equal(["a injected"], log.Entries);
    }

    [Fact]
    public void Installers_run_others_on_the_same_container_in_order()
    {
        var container = new InjectionContainer();
        var component = new ComponentInstaller();

        container.Install(new OuterInstaller());
        container.Install(component);
        container.Build();

        Assert.True(component.Ran);
        Assert.Equal("log bound first", container.Resolve<Asset>().Name);
    }

    [Fact]
    public void Bindings_are_fixed_once_installing_ends()
    {
        var container = new InjectionContainer();
        // The builder is kept from before Build to show that a binding already begun is closed to
        // changes too, not just new calls to Bind.
        var builder = container.Bind<Log>().AsSingle();
        container.Build();

        Assert.False(container.IsInstalling);
        Assert.Throws<InvalidOperationException>(() => container.Bind<Asset>());
        Assert.Throws<InvalidOperationException>(() => builder.WithId("late"));
        Assert.Throws<InvalidOperationException>(() => container.Install(new LogInstaller()));
        // Build ends the phase once; a second call throws instead of repeating the work.
        Assert.Throws<InvalidOperationException>(container.Build);
    }

    [Fact]
    public void Installer_reaches_its_container_only_while_it_runs()
    {
        var installer = new LogInstaller();

        // Called directly and not through Install, so no container is set and reading the
        // Container property throws.
        Assert.Throws<InvalidOperationException>(installer.InstallBindings);
    }
}
