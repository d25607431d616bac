using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Binds its scene object to one Game entity: the entity is created when the object starts or is
/// handed out by a pool, given the object and its transform, and handed to every entity-aware part
/// of the object (its <see cref="ISceneObjectEntity"/> components and those of its children down to
/// the next <see cref="SceneObjectEntity"/>, then the named processors); it is destroyed when the
/// object is destroyed or returned to its pool. Runs before ordinary components, so their starts
/// find the entity.
/// </summary>
[ExecutionOrder(-1000)]
public sealed partial class SceneObjectEntity : SceneComponent
{
    public List<ComponentProcessors> componentProcessors = [];

    private int _entityCreationIndex = -1;
    private string? _entityID;
    private Contexts _contexts = null!;
    private EntityProcessorService _service = null!;
    private List<ISceneObjectEntity>? _interfaces;

    /// <summary>The object's entity: null until created and again after destruction.</summary>
    public GameEntity? Entity { get; private set; }

    /// <summary>
    /// "Entity_" and the creation index of the last entity the object was bound to, for display;
    /// empty before the first. Made at the first read after each binding, so a pool hand-out
    /// formats nothing.
    /// </summary>
    public string EntityID => _entityID ??= _entityCreationIndex < 0
        ? string.Empty
        : "Entity_" + _entityCreationIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Injected]
    public void Init(Contexts contexts, EntityProcessorService service)
    {
        _contexts = contexts;
        _service = service;
        _interfaces = [];
    }

    /// <summary>Makes sure the object has a live entity: a stale one (destroyed by a context reset) is cleaned up and replaced.</summary>
    public GameEntity ForcedCreate(Contexts contexts, EntityProcessorService service)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(service);
        _contexts = contexts;
        _service = service;
        if (Entity is null || !Entity.isEnabled)
        {
            DestroyEntity();
        }

        CreateEntity();
        return Entity!;
    }

    /// <summary>Receiver of the pool's hand-out message.</summary>
    public void StartPooled() => CreateEntity();

    /// <summary>Receiver of the pool's take-back message.</summary>
    public void DestroyPooled() => DestroyEntity();

    /// <summary>Registers the parts under <paramref name="transform"/>; while the entity exists, each new part gets <see cref="ISceneObjectEntity.OnEntityCreated"/> first.</summary>
    public void UpdateInterfacesWithTransform(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        GetInterfacesFromTransform(transform, true);
    }

    protected override void OnStart() => CreateEntity();

    protected override void OnDestroy() => DestroyEntity();

    private bool IsCreated() => Entity is not null;
}
