namespace Vantrel.Engine;

/// <summary>
/// The device's preference store: a map from text keys to one value each, of kind int, float or text,
/// kept in memory and written to its file on <see cref="Commit"/>.
/// </summary>
/// <remarks>
/// <para>
/// There is one store per file in the process: <see cref="Open"/> returns the same instance for the
/// same path, so every consumer reads and writes the same values and no commit can overwrite
/// another's. Writes are visible to every later read at once; they reach the file only when
/// committed (a process that ends without a commit loses them).
/// </para>
/// <para>
/// Reading a key that is absent, or that holds a value of another kind, gives the default. Keys are
/// compared ordinally. Values read back are outside input: callers check ranges and enum values.
/// All members are safe to call from any thread; the frame loop's main thread is the expected one.
/// </para>
/// </remarks>
public sealed partial class PreferenceStore
{
    /// <summary>The file name of the store inside the application's data directory.</summary>
    public const string DefaultFileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly Lock _lock = new();
    private bool _dirty;
    private bool _closed;

    private PreferenceStore(string? filePath, Dictionary<string, PreferenceValue> values)
    {
        FilePath = filePath;
        _values = values;
    }

    /// <summary>The file the store commits to, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Whether something was written since the store was loaded or last committed.</summary>
    public bool HasUncommittedChanges
    {
        get
        {
            lock (_lock)
            {
                return _dirty;
            }
        }
    }

    /// <summary>A copy of the keys held, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_lock)
            {
                ThrowIfClosed();
                return _values.Keys.ToArray();
            }
        }
    }

    /// <summary>A store that is never written to a file (its commits succeed and do nothing); for tests and tools.</summary>
    public static PreferenceStore CreateInMemory() => new(null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));

    /// <summary>The int held under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float held under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The text held under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.Text, out var value) ? value.Text! : defaultValue;

    /// <summary>Holds <paramref name="value"/> under <paramref name="key"/>, replacing a value of any kind.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    /// <summary>Holds <paramref name="value"/> under <paramref name="key"/>, replacing a value of any kind. Every float, NaN and the infinities included, reads back the same.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    /// <summary>Holds <paramref name="value"/> under <paramref name="key"/>, replacing a value of any kind.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfText(value));
    }

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => TryGetKind(key, out _);

    /// <summary>The kind of the value held under <paramref name="key"/>, when it holds one.</summary>
    public bool TryGetKind(string key, out PreferenceKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfClosed();
            var found = _values.TryGetValue(key, out var value);
            kind = value.Kind;
            return found;
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value; nothing happens when it is absent.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfClosed();
            if (_values.Remove(key))
            {
                _dirty = true;
            }
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (_lock)
        {
            ThrowIfClosed();
            if (_values.Count > 0)
            {
                _values.Clear();
                _dirty = true;
            }
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfClosed();
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfClosed();
            _values[key] = value;
            _dirty = true;
        }
    }

    private void ThrowIfClosed() => ObjectDisposedException.ThrowIf(_closed, this);
}
