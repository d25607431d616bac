using Vantrel.Injection.Bindings;
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection;

/// <summary>
/// A dependency-injection container: it holds bindings of contracts, makes and hands out the bound objects,
/// and injects constructors, fields, properties and initialiser methods.
/// </summary>
/// <remarks>
/// <para>Lifecycle. A new container is installing: installers (<see cref="Install(IInstaller)"/>) add bindings
/// and objects may be queued for injection (<see cref="QueueForInjection"/>). <see cref="Build"/> ends installing:
/// it makes the singles bound with <see cref="BindingBuilder{TContract}.MadeAtBuild"/> and injects the queued
/// objects, all in the order they were bound or queued. Afterwards the bindings are fixed. Objects can be
/// resolved and injected at any time, also while installing.</para>
/// <para>Parents. A child (<see cref="CreateChild"/>) resolves what it has no binding for from its parent, and so on
/// up; a binding in the nearer container wins. A binding's own dependencies are resolved in the container that
/// holds the binding, and its single lives there.</para>
/// <para>Requests. A request is a contract and an optional id; it matches the bindings of exactly that contract
/// and id. The container itself answers requests for <see cref="InjectionContainer"/> without id. A list type
/// that has no binding of its own receives every binding of its element type from the nearest container that
/// has any, in binding order, or an empty list.</para>
/// <para>The container is not thread-safe: use it from one thread (the main thread).</para>
/// </remarks>
public sealed partial class InjectionContainer
{
    private readonly InjectionContainer? _parent;
    private readonly ResolutionChain _chain;
    private readonly List<Binding> _bindings = [];
    private readonly List<QueuedObject> _queue = [];
    private readonly HashSet<object> _pending = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _injectingPending = new(ReferenceEqualityComparer.Instance);
    private long _nextSequence;

    /// <summary>Creates an installing container, optionally the child of <paramref name="parent"/>.</summary>
    public InjectionContainer(InjectionContainer? parent = null)
    {
        _parent = parent;
        _chain = parent?._chain ?? new ResolutionChain();
    }

    /// <summary>The container asked for what this one has no binding for, or null.</summary>
    public InjectionContainer? Parent => _parent;

    /// <summary>True from construction until <see cref="Build"/> starts; bindings can be added only meanwhile.</summary>
    public bool IsInstalling { get; private set; } = true;

    /// <summary>Creates an installing child of this container.</summary>
    public InjectionContainer CreateChild() => new(this);

    /// <summary>Runs <paramref name="installer"/> on this container; an installer may call this again to run others.</summary>
    /// <exception cref="InvalidOperationException">The container is no longer installing.</exception>
    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        ThrowIfBuilt();
        installer.InstallBindings(this);
    }

    /// <summary>Creates an installer of type <typeparamref name="TInstaller"/> and runs it on this container.</summary>
    public void Install<TInstaller>() where TInstaller : IInstaller, new() => Install(new TInstaller());

    /// <summary>
    /// While installing, keeps <paramref name="target"/> to be injected when installing ends (or earlier, when an
    /// instance binding hands it out first); queuing an object twice queues it once. After installing, injects it
    /// at once.
    /// </summary>
    public void QueueForInjection(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!IsInstalling)
        {
            Inject(target);
            return;
        }

        if (_pending.Add(target))
        {
            _queue.Add(new QueuedObject(target, _nextSequence++));
        }
    }

    /// <summary>
    /// Ends installing: checks every binding, then makes the singles bound as made at build and injects the
    /// queued objects, together in the order they were bound or queued. Objects queued from then on are
    /// injected at once.
    /// </summary>
    /// <exception cref="InvalidOperationException">The container was built already, or a binding is incomplete.</exception>
    public void Build()
    {
        ThrowIfBuilt();
        EnsureIndex();
        IsInstalling = false;

        var queued = 0;
        foreach (var binding in _bindings)
        {
            if (!binding.MadeAtBuild)
            {
                continue;
            }

            for (; queued < _queue.Count && _queue[queued].Sequence < binding.Sequence; queued++)
            {
                InjectQueued(_queue[queued].Target);
            }

            Produce(binding, binding.Contracts[0], binding.Id);
        }

        for (; queued < _queue.Count; queued++)
        {
            InjectQueued(_queue[queued].Target);
        }

        _queue.Clear();
    }

    private void InjectQueued(object target) => InjectIfPending(target, target.GetType(), null);

    private void ThrowIfBuilt()
    {
        if (!IsInstalling)
        {
            throw new InvalidOperationException("The container has finished installing; its bindings are fixed.");
        }
    }

    private readonly record struct QueuedObject(object Target, long Sequence);
}
