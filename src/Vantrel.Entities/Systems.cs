namespace Vantrel.Entities;

/// <summary>
/// An ordered group of systems. <see cref="Add"/> puts a member into each pass list whose interface
/// it implements; each pass runs its list in member order. A group implements all four passes, so
/// a nested group stands in every list of its parent and each pass recurses into it.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    /// <summary>An unnamed group.</summary>
    public Systems()
        : this(string.Empty)
    {
    }

    /// <summary>A group with a name, which serves only as its label.</summary>
    public Systems(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The group's label (empty when unnamed).</summary>
    public string Name { get; }

    /// <summary>The members run by the initialise pass, in order.</summary>
    public IReadOnlyList<IInitializeSystem> InitializeSystems => _initializeSystems;

    /// <summary>The members run by the execute pass, in order.</summary>
    public IReadOnlyList<IExecuteSystem> ExecuteSystems => _executeSystems;

    /// <summary>The members run by the cleanup pass, in order.</summary>
    public IReadOnlyList<ICleanupSystem> CleanupSystems => _cleanupSystems;

    /// <summary>The members run by the tear-down pass, in order.</summary>
    public IReadOnlyList<ITearDownSystem> TearDownSystems => _tearDownSystems;

    /// <summary>
    /// Appends <paramref name="system"/> to every pass list whose interface it implements and returns
    /// this group. Adding a group to itself or to one of its own members is an <see cref="ArgumentException"/>,
    /// since its passes would never end.
    /// </summary>
    public virtual Systems Add(ISystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (system is Systems group && group.Contains(this))
        {
            throw new ArgumentException($"Cannot add {group} to {this}: the group would contain itself.", nameof(system));
        }

        if (system is IInitializeSystem initializeSystem)
        {
            _initializeSystems.Add(initializeSystem);
        }

        if (system is IExecuteSystem executeSystem)
        {
            _executeSystems.Add(executeSystem);
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanupSystems.Add(cleanupSystem);
        }

        if (system is ITearDownSystem tearDownSystem)
        {
            _tearDownSystems.Add(tearDownSystem);
        }

        return this;
    }

    /// <inheritdoc />
    public virtual void Initialize()
    {
        foreach (var system in _initializeSystems)
        {
            system.Initialize();
        }
    }

    /// <inheritdoc />
    public virtual void Execute()
    {
        foreach (var system in _executeSystems)
        {
            system.Execute();
        }
    }

    /// <inheritdoc />
    public virtual void Cleanup()
    {
        foreach (var system in _cleanupSystems)
        {
            system.Cleanup();
        }
    }

    /// <inheritdoc />
    public virtual void TearDown()
    {
        foreach (var system in _tearDownSystems)
        {
            system.TearDown();
        }
    }

    /// <summary>Activates every reactive system of the execute list, recursing into nested groups.</summary>
    public void ActivateReactiveSystems() => ForEachReactive(static system => system.Activate());

    /// <summary>Deactivates every reactive system of the execute list, recursing into nested groups.</summary>
    public void DeactivateReactiveSystems() => ForEachReactive(static system => system.Deactivate());

    /// <summary>Clears every reactive system of the execute list, recursing into nested groups.</summary>
    public void ClearReactiveSystems() => ForEachReactive(static system => system.Clear());

    /// <summary>The group's name, or its type name when unnamed.</summary>
    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    private bool Contains(Systems group)
    {
        if (ReferenceEquals(this, group))
        {
            return true;
        }

        foreach (var member in _executeSystems)
        {
            if (member is Systems nested && nested.Contains(group))
            {
                return true;
            }
        }

        return false;
    }

    private void ForEachReactive(Action<IReactiveSystem> onSystem)
    {
        foreach (var system in _executeSystems)
        {
            switch (system)
            {
                case IReactiveSystem reactive:
                    onSystem(reactive);
                    break;
                case Systems group:
                    group.ForEachReactive(onSystem);
                    break;
            }
        }
    }
}
