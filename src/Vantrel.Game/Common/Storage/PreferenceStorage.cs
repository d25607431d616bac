using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The storage over the engine's <see cref="PreferenceStore"/>: every value of a simple kind is written
/// to the preference store at once, and a save writes the object records and commits the store to the disk.
/// </summary>
/// <remarks>
/// Several storages (one per container that runs <see cref="StorageInstaller"/>) share the one preference
/// store of the process; each keeps its own object entries. The store loads once when it is made, before
/// anything can subscribe to <see cref="StorageBase.Loaded"/>.
/// </remarks>
public sealed class PreferenceStorage : StorageBase
{
    private readonly PreferenceStore _preferences;

    /// <summary>Makes the storage over <paramref name="preferences"/> and loads it.</summary>
    public PreferenceStorage(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _preferences = preferences;
        Load(false);
    }

    /// <inheritdoc/>
    public override void Clear()
    {
        base.Clear();
        _preferences.DeleteAll();
    }

    /// <summary>Removes the object entry of <paramref name="key"/> and whatever the preference store holds under it.</summary>
    public override void DeleteKey(string key)
    {
        base.DeleteKey(key);
        _preferences.DeleteKey(key);
    }

    /// <inheritdoc/>
    public override bool HasKey(string key) => _preferences.HasKey(key);

    /// <inheritdoc/>
    public override bool GetBool(string key, bool defaultValue) =>
        _preferences.HasKey(key) ? _preferences.GetInt(key) != 0 : defaultValue;

    /// <inheritdoc/>
    public override void SetBool(string key, bool value) => _preferences.SetInt(key, value ? 1 : 0);

    /// <inheritdoc/>
    public override int GetInt(string key, int defaultValue) => _preferences.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public override void SetInt(string key, int value) => _preferences.SetInt(key, value);

    /// <inheritdoc/>
    public override float GetFloat(string key, float defaultValue) => _preferences.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public override void SetFloat(string key, float value) => _preferences.SetFloat(key, value);

    /// <inheritdoc/>
    public override string GetString(string key, string defaultValue) => _preferences.GetString(key, defaultValue);

    /// <inheritdoc/>
    public override void SetString(string key, string value) => _preferences.SetString(key, value);

    /// <inheritdoc/>
    public override long GetLong(string key, long defaultValue)
    {
        if (!_preferences.HasKey(key))
        {
            return defaultValue;
        }

        var text = _preferences.GetString(key, "");
        try
        {
            return long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            Log.Warning($"The stored number '{key}' is out of the range of a long; it reads as {defaultValue.ToString(CultureInfo.InvariantCulture)}.");
            return defaultValue;
        }
    }

    /// <inheritdoc/>
    public override void SetLong(string key, long value) =>
        _preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc/>
    public override void SetStringList(string key, List<string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _preferences.SetString(key, CompactJson.WriteStringArray(value));
    }

    /// <inheritdoc/>
    public override List<string>? GetStringList(string key) =>
        _preferences.HasKey(key) ? CompactJson.ReadStringArray(_preferences.GetString(key, "[]")) : null;

    /// <summary>No effect: the preference store synchronises nothing.</summary>
    public override void SetDontSync(string key)
    {
    }

    /// <summary>
    /// Invokes <see cref="StorageBase.Saving"/>, writes the object-key list and one record per object key,
    /// and commits the preference store; <paramref name="immiediate"/> makes no difference, both save at once.
    /// A record that cannot be built is logged and its key left without a record; the save goes on.
    /// </summary>
    protected override void Save(bool immiediate)
    {
        Saving.Invoke();
        _preferences.SetString(ObjectsKey, CompactJson.WriteStringArray(ObjectKeys));
        foreach (var key in ObjectKeys)
        {
            var record = TryBuildRecord(key, out var failure);
            if (record is null)
            {
                Log.Warning($"The object entry '{key}' was not saved: {failure}.");
                _preferences.DeleteKey(key);
                continue;
            }

            _preferences.SetString(key, record);
        }

        _preferences.Commit();
    }

    /// <summary>Reads object entries held as record text back as objects, then invokes <see cref="StorageBase.Loaded"/>; the flag is ignored.</summary>
    /// <exception cref="InvalidDataException">An object entry holds text that is not JSON, or a record that does not read as its type.</exception>
    public override void Load(bool isCloudSync)
    {
        ReadBackRecords();
        Loaded.Invoke();
    }
}
