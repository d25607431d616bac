namespace Vantrel.Common;

/// <summary>
/// The parts of a storage that do not depend on where values are kept: the object entries held in
/// memory, the save and load events, the reads without a default and the dates. A deriving store
/// keeps the simple kinds and writes the object records (<see cref="StorageBase"/>'s record helpers).
/// </summary>
/// <remarks>
/// Object entries are only ever read back as one of the types that <see cref="SetObject"/> was given
/// during this store's life: the type text of a stored record selects among those, and a record that
/// names any other type stays text. Main thread only.
/// </remarks>
public abstract partial class StorageBase : IStorageService
{
    /// <summary>Declared for stores that keep everything under one key; nothing reads it.</summary>
    public const string StorageKey = "__storage";

    /// <summary>The preference key under which a save lists the object keys, as a compact JSON array.</summary>
    public const string ObjectsKey = "__objects";

    private readonly Dictionary<string, object?> _storage = new(StringComparer.Ordinal);
    private readonly HashSet<string> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _objectTypes = new(StringComparer.Ordinal);
    private readonly BetterEvent _savingEvent = new(BetterEvent.DefaultCapacity);
    private readonly BetterEvent _loadedEvent = new(BetterEvent.DefaultCapacity);

    /// <inheritdoc/>
    public virtual BetterEvent Saving => _savingEvent;

    /// <inheritdoc/>
    public virtual BetterEvent Loaded => _loadedEvent;

    /// <summary>The keys registered by <see cref="SetObject"/> since the store was made or last cleared, in no meaningful order.</summary>
    protected IReadOnlyCollection<string> ObjectKeys => _objects;

    /// <inheritdoc/>
    public virtual void Clear()
    {
        _storage.Clear();
        _objects.Clear();
    }

    /// <summary>Removes the object entry of <paramref name="key"/>; a deriving store also removes what it keeps under the key.</summary>
    public virtual void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _storage.Remove(key);
        _objects.Remove(key);
    }

    /// <inheritdoc/>
    public virtual bool GetBool(string key) => GetBool(key, false);

    /// <inheritdoc/>
    public abstract bool GetBool(string key, bool defaultValue);

    /// <inheritdoc/>
    public virtual void SetDate(string key, DateTime value) => SetLong(key, value.Ticks);

    /// <inheritdoc/>
    public virtual DateTime GetDate(string key)
    {
        var ticks = GetLong(key);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            Vantrel.Engine.Log.Warning($"The stored date '{key}' has the tick count {ticks}, outside every date; it reads as the first date.");
            return new DateTime(0, DateTimeKind.Unspecified);
        }

        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    /// <inheritdoc/>
    public virtual float GetFloat(string key) => GetFloat(key, 0f);

    /// <inheritdoc/>
    public abstract float GetFloat(string key, float defaultValue);

    /// <inheritdoc/>
    public virtual int GetInt(string key) => GetInt(key, 0);

    /// <inheritdoc/>
    public abstract int GetInt(string key, int defaultValue);

    /// <inheritdoc/>
    public virtual long GetLong(string key) => GetLong(key, 0L);

    /// <inheritdoc/>
    public abstract long GetLong(string key, long defaultValue);

    /// <inheritdoc/>
    public virtual T? GetObject<T>(string key) => GetObject<T?>(key, default);

    /// <inheritdoc/>
    public T GetObject<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _storage.TryGetValue(key, out var held) && ObjectConversion.TryConvert<T>(held, out var converted)
            ? converted
            : defaultValue;
    }

    /// <summary>
    /// <paramref name="defaultValue"/> when there is no entry under <paramref name="key"/>; otherwise the
    /// entry when it is a <typeparamref name="T"/>, else null (not the default).
    /// </summary>
    public T? GetClassObject<T>(string key, T? defaultValue)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        return _storage.TryGetValue(key, out var held) ? held as T : defaultValue;
    }

    /// <inheritdoc/>
    public virtual string GetString(string key) => GetString(key, "");

    /// <inheritdoc/>
    public abstract string GetString(string key, string defaultValue);

    /// <inheritdoc/>
    public abstract List<string>? GetStringList(string key);

    /// <inheritdoc/>
    public abstract bool HasKey(string key);

    /// <inheritdoc/>
    public abstract void Load(bool isCloudSync);

    /// <inheritdoc/>
    public virtual void Save() => Save(false);

    /// <inheritdoc/>
    public virtual void SaveImmiediate() => Save(true);

    /// <summary>The save; <paramref name="immiediate"/> asks to write at once where a store would otherwise defer.</summary>
    protected abstract void Save(bool immiediate);

    /// <inheritdoc/>
    public abstract void SetBool(string key, bool value);

    /// <inheritdoc/>
    public abstract void SetDontSync(string key);

    /// <inheritdoc/>
    public abstract void SetFloat(string key, float value);

    /// <inheritdoc/>
    public abstract void SetInt(string key, int value);

    /// <inheritdoc/>
    public abstract void SetLong(string key, long value);

    /// <inheritdoc/>
    public virtual void SetObject(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _objects.Add(key);
        _storage[key] = value;
        if (value is not null)
        {
            var type = value.GetType();
            _objectTypes.TryAdd(ObjectRecord.TypeNameOf(type), type);
        }
    }

    /// <inheritdoc/>
    public abstract void SetString(string key, string value);

    /// <inheritdoc/>
    public abstract void SetStringList(string key, List<string> value);
}
