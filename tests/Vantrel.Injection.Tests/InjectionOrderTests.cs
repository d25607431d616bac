/*
 * Checks the order in which the container fills an object and which constructors and members it
 * uses. The sample classes write to a shared Log, or keep what they received, and the tests
 * compare the result with the expected sequence. Container binds the given Log and a single
 * Dependency, which satisfy the requests made by most of the samples. The order is constructor,
 * then fields and properties of the whole hierarchy, then initialisers from base to derived.
 */
namespace Vantrel.Injection.Tests;

public sealed class InjectionOrderTests
{
    private sealed class Log
    {
        public List<string> Entries { get; } = [];
    }

    private sealed class Dependency;

    private class Base
    {
        /// <summary>
        /// Private to the base class, so it is filled only if the container looks at each class of
        /// the hierarchy. The initialisers write through it and would fail on null if they ran
        /// first.
        /// </summary>
        [Injected]
        private Log _log = null!;

        [Injected]
        private Dependency? _baseField = null;

        public Log Log => _log;

        [Injected]
        public Dependency? BaseProperty { get; private set; }

        [Injected]
        private void InitBase()
        {
            _log.Entries.Add($"base init: field {_baseField is not null}, property {BaseProperty is not null}");
        }

        /// <summary>
        /// The mark sits on the base method and the override has none. The call must reach the
        /// override, once, at the base method's place in the order.
        /// </summary>
        [Injected]
        protected virtual void InitVirtual() => _log.Entries.Add("base virtual");
    }

    private sealed class Derived : Base
    {
        [Injected]
        private Dependency? _derivedField = null;

        [Injected]
        public void InitDerived(Dependency dependency)
        {
            // The field is read inside the initialiser, so the entry shows whether it was filled
            // before the call.
            Log.Entries.Add($"derived init: field {_derivedField is not null}, argument {dependency is not null}");
        }

        protected override void InitVirtual() => Log.Entries.Add("derived override");
    }

    private sealed class WithConstructor
    {
        public WithConstructor(Log log, Dependency dependency)
        {
            Log = log;
            Dependency = dependency;
            log.Entries.Add("constructor");
        }

        public Log Log { get; }

        public Dependency Dependency { get; }

        [Injected]
        private void Init() => Log.Entries.Add("init");
    }

    private sealed class SeveralConstructors
    {
        public SeveralConstructors() => Chosen = "none";

        public SeveralConstructors(Dependency dependency) => Chosen = dependency is null ? "?" : "dependency";

        /// <summary>
        /// The mark makes this constructor win over the other two. Nothing binds string, so text
        /// takes its declared null and Chosen becomes "marked True default".
        /// </summary>
        [Injected]
        public SeveralConstructors(Log log, string? text = null) => Chosen = $"marked {log is not null} {text ?? "default"}";

        public string Chosen { get; }
    }

    private sealed class WithStatic
    {
        [Injected]
        public static Dependency? Shared { get; set; }
    }

    /// <summary>
    /// Neither member can be assigned by ordinary code after construction, yet both must be filled
    /// on an object that already exists.
    /// </summary>
    private sealed class ReadOnlyMembers
    {
        [Injected]
        private readonly Log _log = null!;

        public Log Log => _log;

        [Injected]
        public Dependency? Dependency { get; init; }
    }

    private sealed class Plain
    {
        public int Value { get; set; } = 7;
    }

    private static InjectionContainer Container(Log log)
    {
        var container = new InjectionContainer();
        container.Bind<Log>().ToInstance(log);
        container.Bind<Dependency>().AsSingle();
        return container;
    }

    [Fact]
    public void Fields_and_properties_of_every_class_come_before_initialisers_base_first()
    {
        var log = new Log();
        var target = new Derived();

        Container(log).Inject(target);

        // Three entries for four marked members and three marked methods: InitBase, the override
        // in place of InitVirtual, then InitDerived. "True" in the first and last proves that
        // members of both classes were set earlier.
        Assert.Equal(
            [
                "base init: field True, property True",
                "derived override",
                "derived init: field True, argument True",
            ],
            log.Entries);
    }

    /// <summary>
    /// Inject keeps no record that stops a second run: three initialisers run twice and give six
    /// entries.
    /// </summary>
    [Fact]
    public void Injecting_again_fills_the_members_and_calls_the_initialisers_again()
    {
        var log = new Log();
        var container = Container(log);
        var target = new Derived();

        container.Inject(target);
        container.Inject(target);

        Assert.Equal(6, log.Entries.Count);
    }

    [Fact]
    public void Constructor_receives_its_dependencies_before_initialisers_run()
    {
        var log = new Log();
        var container = Container(log);
        container.Bind<WithConstructor>().AsTransient();

        var made = container.Resolve<WithConstructor>();

        // Dependency is a single, so the same object here proves that the constructor argument
        // came from the binding.
        Assert.Same(container.Resolve<Dependency>(), made.Dependency);
        Assert.Equal(["constructor", "init"], log.Entries);
    }

    [Fact]
    public void Marked_constructor_is_chosen_and_a_parameter_default_fills_a_missing_binding()
    {
        var container = Container(new Log());

        Assert.Equal("marked True default", container.Instantiate<SeveralConstructors>().Chosen);
    }

    [Fact]
    public void Static_members_are_never_injected()
    {
        // Dependency is bound, so a null Shared means the static property was skipped, not that
        // nothing could be found for it.
        var container = Container(new Log());

        container.Inject(new WithStatic());

        Assert.Null(WithStatic.Shared);
    }

    [Fact]
    public void Read_only_fields_and_init_only_properties_are_filled()
    {
        var log = new Log();
        var container = Container(log);
        var target = new ReadOnlyMembers();

        container.Inject(target);

        Assert.Same(log, target.Log);
        Assert.Same(container.Resolve<Dependency>(), target.Dependency);
    }

    [Fact]
    public void Object_without_injected_members_is_left_alone()
    {
        var target = new Plain { Value = 3 };

        // An empty container is enough, since Plain requests nothing.
        new InjectionContainer().Inject(target);

        Assert.Equal(3, target.Value);
    }
}
