using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Common;

/// <summary>
/// The configuration assets of one load, by name. Each asset is one shared instance: every reference to
/// its name, in any asset, is that same object, so assets can be compared by identity.
/// </summary>
/// <remarks>The set does not change after the load. Main thread only.</remarks>
public sealed class ConfigAssets
{
    private readonly Dictionary<string, object> _byName;
    private readonly Dictionary<object, string> _names;
    private readonly List<object> _all;

    internal ConfigAssets(IEnumerable<KeyValuePair<string, object>> assets)
    {
        _byName = new Dictionary<string, object>(StringComparer.Ordinal);
        _names = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        _all = [];
        foreach (var (name, asset) in assets)
        {
            _byName.Add(name, asset);
            _names.Add(asset, name);
            _all.Add(asset);
        }
    }

    /// <summary>Every asset, in the ordinal order of their names.</summary>
    public IReadOnlyList<object> All => _all;

    public int Count => _all.Count;

    /// <summary>The asset named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No asset has that name, or it is not a <typeparamref name="T"/>.</exception>
    public T Get<T>(string name)
        where T : class
    {
        if (TryGet<T>(name, out var asset))
        {
            return asset;
        }

        throw new KeyNotFoundException(_byName.TryGetValue(name, out var other)
            ? $"The configuration asset '{name}' is a {other.GetType().Name}, not a {typeof(T).Name}."
            : $"There is no configuration asset named '{name}'.");
    }

    /// <summary>The asset named <paramref name="name"/> when there is one and it is a <typeparamref name="T"/>.</summary>
    public bool TryGet<T>(string name, [MaybeNullWhen(false)] out T asset)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        asset = _byName.TryGetValue(name, out var found) ? found as T : null;
        return asset is not null;
    }

    /// <summary>The assets that are a <typeparamref name="T"/> (its class or a derived one), in name order.</summary>
    public IEnumerable<T> OfType<T>()
        where T : class => _all.OfType<T>();

    /// <summary>The one asset that is a <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">There is none, or more than one.</exception>
    public T Single<T>()
        where T : class
    {
        T? single = null;
        foreach (var asset in OfType<T>())
        {
            if (single is not null)
            {
                throw new InvalidOperationException($"There are several {typeof(T).Name} assets: '{NameOf(single)}' and '{NameOf(asset)}'.");
            }

            single = asset;
        }

        return single ?? throw new InvalidOperationException($"There is no {typeof(T).Name} asset.");
    }

    /// <summary>The name (file name) of an asset of this set.</summary>
    /// <exception cref="KeyNotFoundException">The object is not an asset of this set.</exception>
    public string NameOf(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return _names.TryGetValue(asset, out var name)
            ? name
            : throw new KeyNotFoundException($"The {asset.GetType().Name} is not a configuration asset of this load.");
    }

    /// <summary>Whether <paramref name="asset"/> is one of this set's assets (by identity).</summary>
    public bool Contains(object asset) => asset is not null && _names.ContainsKey(asset);
}
