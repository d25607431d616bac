using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Vantrel.Entities;

/// <summary>
/// An entity: a fixed number of component slots, a creation index and an enabled flag. Entities are
/// made by their <see cref="Context{TEntity}"/>, which initialises each one exactly once: an entity
/// object is never reused, and once destroyed it stays disabled for ever, so a stale reference can
/// never alias a newer entity.
/// </summary>
/// <remarks>
/// Lifecycle: created enabled by <c>CreateEntity</c>; components are added, replaced and removed;
/// <see cref="Destroy"/> removes every component (each change reported like a normal removal), then
/// disables the entity and raises <see cref="OnEntityDestroyed"/>. Holders retain and release it;
/// when the last one releases a destroyed entity, <see cref="OnEntityReleased"/> is raised and the
/// entity drops every event handler. Main thread only.
/// </remarks>
public partial class Entity
{
    private static readonly IComponent?[] _noComponents = [];
    private static readonly Stack<IComponent>[] _noPools = [];

    private IComponent?[] _components = _noComponents;
    private Stack<IComponent>[] _componentPools = _noPools;
    private ContextInfo? _contextInfo;
    private IReferenceCounter? _referenceCounter;
    private int _creationIndex;
    private bool _isEnabled;
    private bool _isInitialized;
    private bool _isDestroying;

    /// <summary>A component was added to an empty slot. Raised after the slot is filled.</summary>
    public event EntityComponentChanged? OnComponentAdded;

    /// <summary>
    /// A component was removed. Raised after the slot is emptied and before the instance goes back
    /// to its pool, so handlers may still read it.
    /// </summary>
    public event EntityComponentChanged? OnComponentRemoved;

    /// <summary>
    /// A filled slot was given a new instance (or the same one again). Raised after the swap and
    /// before the previous instance goes back to its pool.
    /// </summary>
    public event EntityComponentReplaced? OnComponentReplaced;

    /// <summary>Raised once by <see cref="Destroy"/>, after every component is removed and the entity disabled.</summary>
    public event EntityEvent? OnEntityDestroyed;

    /// <summary>Raised whenever the last owner releases the entity.</summary>
    public event EntityEvent? OnEntityReleased;

    /// <summary>The number of component slots (the same for every entity of a context).</summary>
    public int TotalComponents => _components.Length;

    /// <summary>The context's running number at creation; unique among the entities created since its last reset.</summary>
    public int CreationIndex => _creationIndex;

    /// <summary>True from creation until <see cref="Destroy"/>; false for ever after.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    public bool isEnabled => _isEnabled;

    /// <summary>The description of the entity's context (empty for an entity no context has made).</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    public ContextInfo contextInfo => _contextInfo ?? EmptyContextInfo;

    /// <summary>The per-slot pools of spare component instances, shared by all entities of the context.</summary>
    public Stack<IComponent>[] ComponentPools => _componentPools;

    private static ContextInfo EmptyContextInfo { get; } = new(string.Empty, [], []);

    /// <summary>
    /// Makes the object a live entity. Called once by the owning context; a second call (an attempt
    /// to reuse the object) is an error.
    /// </summary>
    internal void Initialize(int creationIndex, int totalComponents, Stack<IComponent>[] componentPools, ContextInfo contextInfo, IReferenceCounter referenceCounter)
    {
        if (_isInitialized)
        {
            throw new InvalidOperationException(
                $"{this} was already initialised: entity objects are never reused, so the entity factory must make a new object each time.");
        }

        _isInitialized = true;
        _creationIndex = creationIndex;
        _components = new IComponent?[totalComponents];
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _referenceCounter = referenceCounter;
        _isEnabled = true;
    }

    /// <summary>"Entity_" + creation index, then the names of the components it has, for example <c>Entity_3(Health, Position)</c>.</summary>
    public override string ToString()
    {
        var text = new StringBuilder("Entity_");
        text.Append(_creationIndex.ToString(CultureInfo.InvariantCulture)).Append('(');
        var first = true;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] is null)
            {
                continue;
            }

            if (!first)
            {
                text.Append(", ");
            }

            text.Append(contextInfo.ComponentName(i));
            first = false;
        }

        return text.Append(')').ToString();
    }

    private string ComponentName(int index) => contextInfo.ComponentName(index);
}
