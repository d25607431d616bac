namespace Vantrel.Engine.Resources;

/// <summary>
/// Loads resources by path from one root folder (the game's Assets/ folder beside the executable
/// unless told otherwise), through importers registered per resource type and file extension.
/// A path is relative and '/'-separated, with or without its extension; a path that would leave
/// the root is refused. One path loaded as one type gives the same object until it is unloaded;
/// unloading disposes it when it is disposable (textures, sounds).
/// </summary>
/// <remarks>
/// Everything but the file reads of <see cref="LoadAsync{T}"/> runs on the main thread.
/// <see cref="Pump"/> runs once a frame (posted by the loader itself in a running game); it completes
/// the asynchronous loads that were asked for in an earlier frame, waiting for a file read that has
/// not finished yet, so a load always completes in the frame after its request.
/// </remarks>
public sealed partial class ResourceLoader
{
    private readonly Dictionary<Type, Importer> _importers = [];
    private readonly Dictionary<(string Path, Type Type), object> _cache = [];
    private readonly Func<long> _frame;
    private readonly SynchronizationContext? _mainThread;

    /// <param name="root">The folder paths are relative to; by default Assets/ under the application's base directory.</param>
    /// <param name="frameCounter">The number of the current frame; by default the number of <see cref="Pump"/> calls so far.</param>
    /// <param name="mainThread">
    /// The main thread's context of a running game: the loader then posts its own <see cref="Pump"/>
    /// to it once a frame while loads are pending. Without it the owner calls <see cref="Pump"/>.
    /// </param>
    public ResourceLoader(string? root = null, Func<long>? frameCounter = null, SynchronizationContext? mainThread = null)
    {
        Root = Path.GetFullPath(root ?? Path.Combine(AppContext.BaseDirectory, "Assets"));
        _frame = frameCounter ?? (() => _pumps);
        _mainThread = mainThread;
        Register(static file => new TextResource(file.Path, file.Text, file.Bytes), ".txt", ".json", ".csv", ".xml", ".bytes");
    }

    public string Root { get; }

    /// <summary>The paths (with extensions) that hold a loaded resource.</summary>
    public IEnumerable<string> LoadedPaths => _cache.Keys.Select(key => key.Path).Distinct(StringComparer.Ordinal);

    /// <summary>
    /// Makes <paramref name="import"/> the way to load <typeparamref name="T"/> from files with the
    /// given extensions (tried in order for a path without one), replacing an earlier importer of
    /// that type. An importer returns null for bytes it cannot read.
    /// </summary>
    public void Register<T>(Func<ResourceFile, T?> import, params string[] extensions)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(import);
        if (extensions.Length == 0 || Array.Exists(extensions, e => string.IsNullOrEmpty(e) || e[0] != '.'))
        {
            throw new ArgumentException("Give one or more extensions, each starting with '.'.", nameof(extensions));
        }

        _importers[typeof(T)] = new Importer(file => import(file), extensions);
    }

    /// <summary>The resource at <paramref name="path"/> as <typeparamref name="T"/>, or null when there is no such file or it cannot be imported.</summary>
    /// <exception cref="ArgumentException">The path is not a plain relative path under the root.</exception>
    public T? Load<T>(string path)
        where T : class
    {
        var normalized = ResourcePath.Normalize(path);
        if (!TryFind(normalized, typeof(T), out var found, out var importer))
        {
            return null;
        }

        if (_cache.TryGetValue((found, typeof(T)), out var cached))
        {
            return (T)cached;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(ResourcePath.Resolve(Root, found));
        }
        catch (IOException exception)
        {
            Log.Error($"Could not read the resource '{found}'.", exception);
            return null;
        }

        return Import<T>(found, bytes, importer);
    }

    /// <summary>
    /// The resource at <paramref name="path"/> as whatever its file holds: the first resource type,
    /// in the order their importers were registered, that has a file for the path; null when none has.
    /// </summary>
    /// <exception cref="ArgumentException">The path is not a plain relative path under the root.</exception>
    public object? LoadAny(string path)
    {
        var normalized = ResourcePath.Normalize(path);
        foreach (var (type, importer) in _importers)
        {
            if (Locate(normalized, importer) is not null)
            {
                return LoadAs(type, normalized);
            }
        }

        return null;
    }

    /// <summary>Whether a resource loaded from <paramref name="path"/> is held (false for a path never loaded).</summary>
    public bool IsLoaded(string path)
    {
        var normalized = ResourcePath.Normalize(path);
        foreach (var key in _cache.Keys)
        {
            if (Matches(key.Path, normalized))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops every resource loaded from <paramref name="path"/>, disposing them; false when none was held.</summary>
    public bool Unload(string path)
    {
        var normalized = ResourcePath.Normalize(path);
        var keys = _cache.Keys.Where(key => Matches(key.Path, normalized)).ToList();
        foreach (var key in keys)
        {
            Release(key);
        }

        return keys.Count > 0;
    }

    /// <summary>Drops <paramref name="resource"/>, disposing it; false when this loader does not hold it.</summary>
    public bool Unload(object resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        foreach (var (key, value) in _cache)
        {
            if (ReferenceEquals(value, resource))
            {
                Release(key);
                return true;
            }
        }

        return false;
    }

    /// <summary>The path (with extension) <paramref name="resource"/> was loaded from, or null.</summary>
    public string? PathOf(object resource)
    {
        foreach (var (key, value) in _cache)
        {
            if (ReferenceEquals(value, resource))
            {
                return key.Path;
            }
        }

        return null;
    }

    private static bool Matches(string loaded, string asked) =>
        string.Equals(loaded, asked, StringComparison.Ordinal)
        || (loaded.Length > asked.Length && loaded.StartsWith(asked, StringComparison.Ordinal) && loaded[asked.Length] == '.' && !ResourcePath.HasExtension(asked));

    private void Release((string Path, Type Type) key)
    {
        if (_cache.Remove(key, out var value) && value is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    private T? Import<T>(string path, byte[] bytes, Importer importer)
        where T : class
    {
        object? imported;
        try
        {
            imported = importer.Import(new ResourceFile(path, ResourcePath.Resolve(Root, path), bytes));
        }
        catch (Exception exception)
        {
            Log.Error($"Could not import the resource '{path}' as {typeof(T).Name}.", exception);
            return null;
        }

        if (imported is not T asset)
        {
            return null;
        }

        _cache[(path, typeof(T))] = asset;
        return asset;
    }

    private object? LoadAs(Type type, string normalized) =>
        typeof(ResourceLoader).GetMethod(nameof(Load))!.MakeGenericMethod(type).Invoke(this, [normalized]);

    /// <summary>The path with its extension of the file <paramref name="importer"/> reads for <paramref name="normalized"/>, or null.</summary>
    private string? Locate(string normalized, Importer importer)
    {
        if (ResourcePath.HasExtension(normalized))
        {
            var extension = Path.GetExtension(normalized);
            if (Array.Exists(importer.Extensions, e => string.Equals(e, extension, StringComparison.OrdinalIgnoreCase))
                && File.Exists(ResourcePath.Resolve(Root, normalized)))
            {
                return normalized;
            }
        }

        foreach (var extension in importer.Extensions)
        {
            var candidate = normalized + extension;
            if (File.Exists(ResourcePath.Resolve(Root, candidate)))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Finds the file for a path and the importer of <paramref name="type"/>; the found path has its extension.</summary>
    private bool TryFind(string normalized, Type type, out string found, out Importer importer)
    {
        found = normalized;
        if (!_importers.TryGetValue(type, out importer!))
        {
            Log.Warning($"No importer loads {type.Name} resources; '{normalized}' is not loaded.");
            return false;
        }

        if (ResourcePath.HasExtension(normalized))
        {
            // A path with an extension names a file of a kind this type's importer reads, or nothing.
            var extension = Path.GetExtension(normalized);
            if (Array.Exists(importer.Extensions, e => string.Equals(e, extension, StringComparison.OrdinalIgnoreCase))
                && File.Exists(ResourcePath.Resolve(Root, normalized)))
            {
                return true;
            }
        }

        foreach (var extension in importer.Extensions)
        {
            var candidate = normalized + extension;
            if (File.Exists(ResourcePath.Resolve(Root, candidate)))
            {
                found = candidate;
                return true;
            }
        }

        return false;
    }

    private sealed record Importer(Func<ResourceFile, object?> Import, string[] Extensions);
}
