using System.Numerics;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// What the two pool services share: one <see cref="ObjectPool"/> per template under a parent object
/// of the service's, the map from every instance ever handed out or reserved to its pool, and the
/// hand-out, return, clear and clean steps over them.
/// </summary>
/// <remarks>
/// The maps only grow, except for the entries that a prewarm's removal takes out; an instance keeps
/// its entry while it is handed out and while it is idle. Main thread only.
/// </remarks>
public abstract class ObjectPoolServiceBase : IObjectPoolService
{
    private readonly Dictionary<Template, ObjectPool> _template2pool = [];
    private readonly Dictionary<SceneObject, ObjectPool> _instance2pool = [];

    [Injected]
    private InjectionContainer _diContainer = null!;

    [Injected]
    private TemplateRegistry _templates = null!;

    /// <summary>The pools, one per template, in the order they were made.</summary>
    public IReadOnlyCollection<ObjectPool> Pools => _template2pool.Values;

    /// <summary>The container that injects the pools and their instances: the one that made this service.</summary>
    protected InjectionContainer DiContainer => _diContainer;

    /// <summary>The map from instance to its pool, for the prewarm steps of the deriving service.</summary>
    protected Dictionary<SceneObject, ObjectPool> Instance2Pool => _instance2pool;

    /// <summary>The parent of every pool object of this service.</summary>
    protected abstract Transform PoolParent { get; }

    /// <inheritdoc/>
    public SceneObject Create(Template template, Vector3 position, Quaternion rotation)
    {
        var pool = GetOrCreatePool(template);
        var instance = pool.Instantiate(position, rotation, reserve: false);
        _instance2pool[instance] = pool;
        return instance;
    }

    /// <inheritdoc/>
    public SceneObject Create(Template template) => Create(template, Vector3.Zero, Quaternion.Identity);

    /// <inheritdoc/>
    public SceneObject Create(string templateName, Vector3 position, Quaternion rotation) => Create(_templates.Get(templateName), position, rotation);

    /// <inheritdoc/>
    public SceneObject Create(string templateName) => Create(_templates.Get(templateName));

    /// <inheritdoc/>
    public void Destroy(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_instance2pool.TryGetValue(obj, out var pool))
        {
            pool.Recycle(obj);
        }
        else if (obj.GetComponent<PooledInstance>()?.Pool is { IsDestroyed: false } otherPool)
        {
            // Handed out by the other service (a self-return helper on a world-UI instance asks the
            // default one): it goes back to its own pool, never destroyed.
            otherPool.Recycle(obj);
        }
        else
        {
            obj.Destroy();
        }
    }

    /// <inheritdoc/>
    public abstract void Prewarm(Template template, int count);

    /// <inheritdoc/>
    public void Prewarm(string templateName, int count) => Prewarm(_templates.Get(templateName), count);

    /// <inheritdoc/>
    public void Prewarm(PrewarmConfig prewarmConfig)
    {
        ArgumentNullException.ThrowIfNull(prewarmConfig);
        foreach (var entry in prewarmConfig.list)
        {
            Prewarm(entry.template ?? throw new InvalidOperationException("A prewarm entry names no template."), entry.count);
        }
    }

    /// <inheritdoc/>
    public virtual void Clear()
    {
        foreach (var pool in _template2pool.Values)
        {
            pool.Clear();
        }
    }

    /// <inheritdoc/>
    public virtual void Clean()
    {
        foreach (var pool in _template2pool.Values)
        {
            pool.Clean();
        }
    }

    /// <summary>
    /// The pool of <paramref name="template"/>, or a new one: an object named after the template with
    /// " Pool", carrying an <see cref="ObjectPool"/> that this service's container injects, placed
    /// under <see cref="PoolParent"/> keeping its world placement.
    /// </summary>
    protected ObjectPool GetOrCreatePool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_template2pool.TryGetValue(template, out var known))
        {
            return known;
        }

        var parent = PoolParent;
        var runtime = parent.SceneObject.Runtime
            ?? throw new InvalidOperationException($"The pool parent '{parent.Name}' is not in a running scene.");
        var poolObject = new SceneObject(template.Name + " Pool");
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.Template = template;
        runtime.InjectTree(poolObject, _diContainer);
        poolObject.Transform.SetParent(parent, keepWorldPlacement: true);
        _template2pool[template] = pool;
        return pool;
    }
}
