namespace Vantrel.Common;

/// <summary>
/// The game's persistent key-value store. Values of the simple kinds (bool, int, long, float, string,
/// date, list of strings) reach the device's preference store at once and are visible to every later
/// read; the preference store reaches the disk at each <see cref="Save"/>. Object entries
/// (<see cref="SetObject"/>) live in memory and are written only by a save.
/// </summary>
/// <remarks>
/// Encodings: bools as the integers 1 and 0, longs as decimal text, dates as the decimal text of their
/// tick count, lists of strings as a compact JSON array, objects as a record of their type and their
/// JSON. Main thread only.
/// </remarks>
public interface IStorageService
{
    /// <summary>Invoked at the start of every save, before anything is written.</summary>
    BetterEvent Saving { get; }

    /// <summary>Invoked at the end of every load.</summary>
    BetterEvent Loaded { get; }

    /// <summary>Marks a key as not to be synchronised with a server; stores that do not synchronise ignore it.</summary>
    void SetDontSync(string key);

    /// <summary>Whether the store holds a value of a simple kind, or a saved object record, under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The bool under <paramref name="key"/>, false when absent.</summary>
    bool GetBool(string key);

    /// <summary>The bool under <paramref name="key"/>: true when the stored integer is not 0; <paramref name="defaultValue"/> when absent.</summary>
    bool GetBool(string key, bool defaultValue);

    /// <summary>Stores <paramref name="value"/> as the integer 1 or 0.</summary>
    void SetBool(string key, bool value);

    /// <summary>The int under <paramref name="key"/>, 0 when absent.</summary>
    int GetInt(string key);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    /// <summary>The long under <paramref name="key"/>, 0 when absent.</summary>
    /// <exception cref="FormatException">The key holds a text that is not a decimal integer.</exception>
    long GetLong(string key);

    /// <summary>The long under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or out of range.</summary>
    /// <exception cref="FormatException">The key holds a text that is not a decimal integer.</exception>
    long GetLong(string key, long defaultValue);

    /// <summary>Stores the decimal text of <paramref name="value"/>.</summary>
    void SetLong(string key, long value);

    /// <summary>The float under <paramref name="key"/>, 0 when absent.</summary>
    float GetFloat(string key);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    /// <summary>The text under <paramref name="key"/>, "" when absent.</summary>
    string GetString(string key);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>Stores <paramref name="value"/> as a compact JSON array of strings, in list order.</summary>
    void SetStringList(string key, List<string> value);

    /// <summary>A new list of the strings stored under <paramref name="key"/> (elements of other JSON kinds dropped), or null when the key is absent.</summary>
    /// <exception cref="System.Text.Json.JsonException">The key holds a text that is not a JSON array.</exception>
    List<string>? GetStringList(string key);

    /// <summary>Stores the date as the decimal text of its tick count (no time zone).</summary>
    void SetDate(string key, DateTime value);

    /// <summary>The date with the stored tick count; the date with tick count 0 when absent or out of range.</summary>
    /// <exception cref="FormatException">The key holds a text that is not a decimal integer.</exception>
    DateTime GetDate(string key);

    /// <summary>
    /// Holds <paramref name="value"/> in memory under <paramref name="key"/>; the next save writes it as an
    /// object record. The value's type joins the types a load may read records back as.
    /// </summary>
    void SetObject(string key, object? value);

    /// <summary>The object entry under <paramref name="key"/> converted to <typeparamref name="T"/>, or the default of <typeparamref name="T"/>.</summary>
    T? GetObject<T>(string key);

    /// <summary>
    /// The object entry under <paramref name="key"/>: the value itself when it is a <typeparamref name="T"/>,
    /// else converted (between numeric kinds, to and from text); <paramref name="defaultValue"/> when there is
    /// no entry or it cannot be converted. Never throws.
    /// </summary>
    T GetObject<T>(string key, T defaultValue);

    /// <summary>Removes <paramref name="key"/>: its object entry, and the value or record the preference store holds under it.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every object entry and every key of the preference store.</summary>
    void Clear();

    /// <summary>Saves at once; the same as <see cref="Save"/>.</summary>
    void SaveImmiediate();

    /// <summary>Invokes <see cref="Saving"/>, writes the object records and commits the preference store to the disk.</summary>
    void Save();

    /// <summary>Turns object entries held as record text back into objects, then invokes <see cref="Loaded"/>.</summary>
    void Load(bool isCloudSync);
}
