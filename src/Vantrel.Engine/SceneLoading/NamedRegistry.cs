namespace Vantrel.Engine;

/// <summary>
/// Shared things of one kind by their unique name (templates, sprites), so that configuration can name
/// them and be checked against the registry when it loads. Main thread only.
/// </summary>
/// <typeparam name="T">The kind of thing registered.</typeparam>
public abstract class NamedRegistry<T>
    where T : class
{
    private readonly Dictionary<string, T> _items = new(StringComparer.Ordinal);

    /// <param name="kindName">The word for the kind in messages ("template").</param>
    protected NamedRegistry(string kindName)
    {
        ArgumentException.ThrowIfNullOrEmpty(kindName);
        KindName = kindName;
    }

    /// <summary>The word for the kind in messages.</summary>
    public string KindName { get; }

    public IReadOnlyCollection<T> All => _items.Values;

    /// <summary>The registered names, in registration order.</summary>
    public IEnumerable<string> Names => _items.Keys;

    /// <summary>Registers <paramref name="item"/> under its name and returns it.</summary>
    /// <exception cref="InvalidOperationException">Something else of that name is already registered.</exception>
    public T Register(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var name = NameOf(item);
        if (_items.TryGetValue(name, out var known))
        {
            if (ReferenceEquals(known, item))
            {
                return item;
            }

            throw new InvalidOperationException($"A {KindName} named '{name}' is already registered.");
        }

        _items.Add(name, item);
        return item;
    }

    /// <summary>Registers each of <paramref name="items"/> in order.</summary>
    public void RegisterAll(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            Register(item);
        }
    }

    public bool TryGet(string name, out T item) => _items.TryGetValue(name, out item!);

    /// <exception cref="KeyNotFoundException">Nothing has that name.</exception>
    public T Get(string name) =>
        _items.TryGetValue(name, out var item) ? item : throw new KeyNotFoundException($"No {KindName} named '{name}' is registered.");

    /// <summary>The name <paramref name="item"/> is registered under.</summary>
    protected abstract string NameOf(T item);
}
