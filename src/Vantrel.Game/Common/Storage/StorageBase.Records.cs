namespace Vantrel.Common;

public abstract partial class StorageBase
{
    /// <summary>
    /// The object record of the entry under <paramref name="key"/>, or null when there is no entry, it is
    /// null, or writing its value fails in any way (a type the serializer refuses, a property that throws,
    /// a cycle); <paramref name="failure"/> then says why.
    /// </summary>
    protected string? TryBuildRecord(string key, out string? failure)
    {
        failure = null;
        if (!_storage.TryGetValue(key, out var held) || held is null)
        {
            failure = "it holds no value";
            return null;
        }

        try
        {
            return ObjectRecord.Write(held);
        }
        catch (Exception e)
        {
            // A value's own code runs while it is written; whatever it throws costs only this key.
            failure = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Turns each object entry held as text back into an object, when the text is a record whose type is
    /// one that <see cref="SetObject"/> was given; a record naming any other type stays text.
    /// </summary>
    /// <exception cref="InvalidDataException">An entry's text is not JSON, or its record's value does not read as its type.</exception>
    protected void ReadBackRecords()
    {
        foreach (var key in _objects)
        {
            if (_storage[key] is not string text)
            {
                continue;
            }

            var entry = ObjectRecord.Parse(key, text);
            if (entry is { type: { } typeName, json: { } json } && _objectTypes.TryGetValue(typeName, out var type))
            {
                _storage[key] = ObjectRecord.ReadValue(key, json, type);
            }
        }
    }
}
