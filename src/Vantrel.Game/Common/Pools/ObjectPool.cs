using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The pool of one template, on the pool's own scene object, which is the parent of all its
/// instances. Used by the pool services only.
/// </summary>
/// <remarks>
/// An instance is handed out (active, a child of the pool object unless its user moves it), then idle
/// (inactive, queued oldest first), and so on; it is destroyed only by <see cref="Clear"/> or
/// <see cref="Remove"/> while idle, or by its user. The pool messages reach only the parts of an
/// instance that are active in the hierarchy: a hand-out sends <see cref="START"/> after activating
/// it, a return sends <see cref="DESTROY"/> before deactivating it, and an instance made idle by a
/// prewarm was never handed out, so it receives neither. Every instance carries a
/// <see cref="PooledInstance"/>, which cancels the work pending on it when it is returned or
/// deactivated.
/// </remarks>
public sealed class ObjectPool : SceneComponent
{
    /// <summary>The message sent to an instance on each hand-out.</summary>
    public const string START = "StartPooled";

    /// <summary>The message sent to an instance on each return.</summary>
    public const string DESTROY = "DestroyPooled";

    [SuppressMessage("Style", "IDE1006", Justification = "Established field name")]
    private readonly Queue<SceneObject> pool = new();
    private readonly HashSet<SceneObject> _idle = [];
    private readonly List<SceneObject> _cleanSnapshot = [];

    [Injected]
    private InjectionContainer _diContainer = null!;

    [SuppressMessage("Style", "IDE1006", Justification = "Established field name")]
    private Template? template;
    private Transform? _transform;
    private int _highWaterMark;

    /// <summary>The template whose instances this pool holds; set once by the service that made the pool.</summary>
    public Template Template
    {
        get => template ?? throw new InvalidOperationException($"The pool '{Name}' has no template.");
        set => template = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The number of idle instances.</summary>
    public int Count => pool.Count;

    /// <summary>Instances this pool made minus those it destroyed through <see cref="Remove"/>.</summary>
    public int HighWaterMark => _highWaterMark;

    /// <summary>Whether <paramref name="instance"/> is idle in this pool.</summary>
    public bool IsIdle(SceneObject instance) => _idle.Contains(instance);

    /// <summary>
    /// Hands out an instance at a position and rotation: the oldest live idle one, placed there in world
    /// space; or, when none is idle or <paramref name="reserve"/> is set, a new one, built, injected
    /// by the pool's container and placed under the pool object with the position and rotation as its
    /// local placement. A reserved instance goes straight to the idle queue without any message.
    /// </summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, bool reserve)
    {
        if (!reserve && TakeIdle() is { } idle)
        {
            idle.Transform.Position = position;
            idle.Transform.Rotation = rotation;

            // Already a child of the pool object unless it was moved while idle; the local values stay.
            idle.Transform.SetParent(PoolTransform, keepWorldPlacement: false);
            idle.SetActive(true);
            CountHandOut(idle);
            idle.Broadcast(START);
            return idle;
        }

        var instance = Template.Build();
        instance.Transform.LocalPosition = position;
        instance.Transform.LocalRotation = rotation;
        instance.AddComponent<PooledInstance>().Pool = this;
        RequireRuntime().InjectTree(instance, _diContainer);
        instance.Transform.SetParent(PoolTransform, keepWorldPlacement: false);
        _highWaterMark++;
        if (reserve)
        {
            instance.SetActive(false);
            Enqueue(instance);
            return instance;
        }

        CountHandOut(instance);
        instance.Broadcast(START);
        return instance;
    }

    /// <summary>
    /// Takes an instance back: sends it <see cref="DESTROY"/>, deactivates it (which cancels the
    /// delayed invocations and tweens still pending on it), puts it under the pool object (keeping
    /// its local values) and queues it. An instance that is already idle is left as it
    /// is, with a warning; a destroyed one is not queued.
    /// </summary>
    public void Recycle(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_idle.Contains(obj))
        {
            Log.Warning($"'{obj.Name}' was returned to the pool '{Name}' while it was already idle; the second return is ignored.", obj);
            return;
        }

        if (obj.IsDestroyed)
        {
            return;
        }

        obj.Broadcast(DESTROY);
        if (obj.IsDestroyed)
        {
            return; // a receiver destroyed it
        }

        // Deactivating a running instance cancels its pending work (its PooledInstance); one that its
        // user had deactivated already may have been given new delayed work since, so cancel here.
        var cancelledByDeactivation = obj.GetComponent<PooledInstance>() is { IsActiveAndEnabled: true };
        obj.SetActive(false);
        if (!cancelledByDeactivation)
        {
            Runtime?.CancelPendingWork(obj);
        }

        obj.Transform.SetParent(PoolTransform, keepWorldPlacement: false);
        Enqueue(obj);
    }

    /// <summary>Makes <paramref name="count"/> new idle instances (none when below 1), each mapped to this pool in <paramref name="instance2pool"/>.</summary>
    public void Reserve(int count, Dictionary<SceneObject, ObjectPool> instance2pool)
    {
        ArgumentNullException.ThrowIfNull(instance2pool);
        for (var i = 0; i < count; i++)
        {
            var instance = Instantiate(Vector3.Zero, Quaternion.Identity, reserve: true);
            instance2pool[instance] = this;
        }
    }

    /// <summary>Destroys up to <paramref name="count"/> idle instances, oldest first, and takes them out of <paramref name="instance2pool"/>.</summary>
    public void Remove(int count, Dictionary<SceneObject, ObjectPool> instance2pool)
    {
        ArgumentNullException.ThrowIfNull(instance2pool);
        for (var i = 0; i < count && pool.Count > 0; i++)
        {
            var instance = pool.Dequeue();
            _idle.Remove(instance);
            instance.Destroy();
            instance2pool.Remove(instance);
            _highWaterMark--;
        }
    }

    /// <summary>Destroys every idle instance; the queue becomes empty.</summary>
    public void Clear()
    {
        while (pool.Count > 0)
        {
            pool.Dequeue().Destroy();
        }

        _idle.Clear();
    }

    /// <summary>
    /// Returns every direct child of the pool object whose own active flag is set. Instances that a
    /// caller moved under another parent are not found.
    /// </summary>
    public void Clean()
    {
        var children = PoolTransform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                _cleanSnapshot.Add(child);
            }
        }

        try
        {
            foreach (var child in _cleanSnapshot)
            {
                Recycle(child);
            }
        }
        finally
        {
            _cleanSnapshot.Clear();
        }
    }

    protected override void OnCreate() => _transform = Transform;

    /// <summary>The pool object's own transform, the parent of all its instances.</summary>
    private Transform PoolTransform => _transform ??= Transform;

    private static void CountHandOut(SceneObject instance)
    {
        if (instance.GetComponent<PooledInstance>() is { } pooled)
        {
            pooled.HandOuts++;
        }
    }

    private void Enqueue(SceneObject instance)
    {
        pool.Enqueue(instance);
        _idle.Add(instance);
    }

    /// <summary>The oldest idle instance that is still alive; destroyed ones (by their user or a scene unload) are dropped.</summary>
    private SceneObject? TakeIdle()
    {
        while (pool.Count > 0)
        {
            var instance = pool.Dequeue();
            _idle.Remove(instance);
            if (!instance.IsDestroyed)
            {
                return instance;
            }
        }

        return null;
    }

    private EngineRuntime RequireRuntime() =>
        Runtime ?? throw new InvalidOperationException($"The pool '{Name}' is not in a running scene.");
}
