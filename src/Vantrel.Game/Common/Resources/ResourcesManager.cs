using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// A cache of loaded resources by path, on the scene singleton (the core scene holds one): a path is
/// loaded once, by the engine's resource loader or a given allocator, and what that gave (none
/// included) is answered from then on until it is unloaded.
/// </summary>
/// <remarks>
/// For a path never loaded, <see cref="IsLoaded"/> is false and <see cref="Unload(string)"/> does
/// nothing. Without the singleton in a scene the loads fail with a message that says so.
/// </remarks>
public sealed class ResourcesManager : Manager<ResourcesManager>
{
    /// <summary>Loads the object at a path (the loader used for a path not in the cache); may give none.</summary>
    public delegate object? Allocator(string path);

    private readonly Dictionary<string, object?> _resourceCache = new(StringComparer.Ordinal);

    /// <summary>The paths in the cache.</summary>
    public static IReadOnlyCollection<string> LoadedResourcesPaths => (IReadOnlyCollection<string>?)Instance?._resourceCache.Keys ?? [];

    /// <summary>The cached object of <paramref name="path"/>, else what the engine's resource loader gives (cached, also when none).</summary>
    public static object? Load(string path) => Load(path, Require().EngineLoad);

    /// <summary>The cached object of <paramref name="path"/>, else what <paramref name="allocator"/> gives (cached, also when none).</summary>
    public static object? Load(string path, Allocator allocator)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(allocator);
        var cache = Require()._resourceCache;
        if (cache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var loaded = allocator(path);
        cache[path] = loaded;
        return loaded;
    }

    /// <summary>Hands the object of <paramref name="path"/> to <paramref name="callback"/>: at once when cached, else after the engine's load in a later frame.</summary>
    public static void LoadAsync(string path, Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(callback);
        var manager = Require();
        if (manager._resourceCache.TryGetValue(path, out var cached))
        {
            callback(cached);
            return;
        }

        manager.StartRoutine(manager.LoadLater(path, callback));
    }

    /// <summary>A mesh by "template/child"; none for an empty path (and, as no template holds meshes here, none for any other).</summary>
    public static object? LoadMesh(string path) => string.IsNullOrEmpty(path) ? null : Load(path, MeshAllocator);

    public static bool IsLoaded(string path) => Instance is { } manager && manager._resourceCache.TryGetValue(path, out var cached) && cached is not null;

    /// <summary>Unloads the cached object of <paramref name="path"/> and forgets it; an entry holding none stays, and a path never loaded does nothing.</summary>
    public static void Unload(string path)
    {
        if (Instance is not { } manager || !manager._resourceCache.TryGetValue(path, out var cached) || cached is null)
        {
            return;
        }

        manager.Runtime?.Assets.Unload(cached);
        manager._resourceCache.Remove(path);
    }

    public static void Unload(object resource)
    {
        if (GetPath(resource) is { } path)
        {
            Unload(path);
        }
    }

    public static void Preload(params string[] paths) => Preload(Require().EngineLoad, paths);

    public static void Preload(Allocator allocator, params string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        foreach (var path in paths)
        {
            Load(path, allocator);
        }
    }

    /// <summary>The first path whose cached object is <paramref name="resource"/>, or null.</summary>
    public static string? GetPath(object resource)
    {
        if (Instance is not { } manager)
        {
            return null;
        }

        foreach (var (path, cached) in manager._resourceCache)
        {
            if (cached is not null && ReferenceEquals(cached, resource))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// The mesh of a template's child named by "template/child" (either separator, the last one
    /// splits). The templates of this game are drawn in code and hold no meshes, so it gives none.
    /// </summary>
    public static object? MeshAllocator(string path)
    {
        var (template, child) = SplitMeshPath(path);
        Log.Warning($"No mesh is loaded for the child '{child}' of '{template}': the game's templates are drawn in code and hold none.");
        return null;
    }

    /// <summary>The template part (before the last "/" or "\") and the child part (after it) of a mesh path.</summary>
    public static (string Template, string Child) SplitMeshPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var split = path.LastIndexOfAny(['/', '\\']);
        return split < 0 ? ("", path) : (path[..split], path[(split + 1)..]);
    }

    private object? EngineLoad(string path) => Runtime?.Assets.LoadAny(path);

    private IEnumerator LoadLater(string path, Action<object?> callback)
    {
        // Loads complete on the main thread in a later frame, as the engine's own asynchronous loads do.
        yield return null;
        var loaded = EngineLoad(path);
        _resourceCache[path] = loaded;
        callback(loaded);
    }

    private static ResourcesManager Require() =>
        Instance ?? throw new InvalidOperationException("No ResourcesManager is in the loaded scenes: the core scene holds one.");
}
