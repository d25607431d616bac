using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Remembers, per scene object and component type, the component a lookup found, including that
/// none was found: a later lookup answers from the cache until <see cref="CacheComponent{T}(SceneObject)"/>
/// refreshes the entry. Entries are never removed.
/// </summary>
public class ComponentCache
{
    private readonly Dictionary<int, Dictionary<Type, object?>> _cache = [];

    /// <summary>The cached component of type <typeparamref name="T"/> (which may be none), else looks it up and caches it.</summary>
    public T? GetComponent<T>(SceneObject obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        return _cache.TryGetValue(obj.InstanceId, out var entries) && entries.TryGetValue(typeof(T), out var cached)
            ? (T?)cached
            : GetAndCacheComponent<T>(obj);
    }

    /// <summary>Looks the component up on the object, caches the answer (also when there is none) and returns it.</summary>
    public T? GetAndCacheComponent<T>(SceneObject obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        var component = obj.GetComponent<T>();
        EntriesOf(obj)[typeof(T)] = component;
        return component;
    }

    /// <summary>Caches the object's current component of type <typeparamref name="T"/>, replacing the entry.</summary>
    public void CacheComponent<T>(SceneObject obj)
        where T : class => GetAndCacheComponent<T>(obj);

    /// <summary>Caches <paramref name="component"/> as the object's component of type <typeparamref name="T"/>, replacing the entry.</summary>
    public void CacheComponent<T>(SceneObject obj, T? component)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        EntriesOf(obj)[typeof(T)] = component;
    }

    private Dictionary<Type, object?> EntriesOf(SceneObject obj)
    {
        if (!_cache.TryGetValue(obj.InstanceId, out var entries))
        {
            entries = [];
            _cache[obj.InstanceId] = entries;
        }

        return entries;
    }
}
