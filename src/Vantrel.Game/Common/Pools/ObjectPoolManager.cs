using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The default pool service: one pool object per template under the root placed in the scene. A
/// prewarm leaves exactly the asked number of idle instances.
/// </summary>
public sealed class ObjectPoolManager : ObjectPoolServiceBase
{
    private readonly Transform _rootTransform;
    private bool _isPrewarming;

    /// <param name="root">The parent of every pool object; it lives as long as the service.</param>
    public ObjectPoolManager(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _rootTransform = root;
    }

    /// <summary>True while <see cref="Prewarm(Template, int)"/> runs.</summary>
    public bool IsPrewarming => _isPrewarming;

    /// <inheritdoc/>
    protected override Transform PoolParent => _rootTransform;

    /// <summary>
    /// Leaves exactly <paramref name="count"/> idle instances of <paramref name="template"/>: the
    /// missing ones are made (they receive no pool message), the surplus is destroyed, oldest first.
    /// </summary>
    public override void Prewarm(Template template, int count)
    {
        _isPrewarming = true;
        try
        {
            var pool = GetOrCreatePool(template);
            if (pool.Count < count)
            {
                pool.Reserve(count - pool.Count, Instance2Pool);
            }
            else if (pool.Count > count)
            {
                pool.Remove(pool.Count - Math.Max(count, 0), Instance2Pool);
            }
        }
        finally
        {
            _isPrewarming = false;
        }
    }

    /// <summary>
    /// A routine (for the caller to start) that waits <paramref name="delay"/> seconds of scaled time
    /// and then returns <paramref name="obj"/> through <see cref="ObjectPoolServiceBase.Destroy"/>;
    /// a pooled instance that was returned in the meantime is left alone, whoever holds it by then.
    /// </summary>
    public IEnumerator InternalDestroy(SceneObject obj, float delay)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var handOut = PooledInstance.HandOutsOf(obj);
        yield return Wait.Seconds(delay);
        if (PooledInstance.IsStillHandedOut(obj, handOut))
        {
            Destroy(obj);
        }
    }

    /// <summary>Destroys every idle instance, then lets the engine unload what nothing references.</summary>
    public override void Clear()
    {
        base.Clear();
        _ = _rootTransform.SceneObject.Runtime?.Scenes.UnloadUnusedAssetsAsync();
    }
}
