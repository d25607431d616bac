using System.Text.Json;

namespace Vantrel.Common;

/// <summary>Writes and reads the object records of <see cref="StorageBase"/>: <c>{"type":"…","json":"…"}</c>.</summary>
internal static class ObjectRecord
{
    private static readonly JsonSerializerOptions _valueOptions = new() { IncludeFields = true };

    /// <summary>The type text of a record: enough to tell the type from every other loaded type.</summary>
    public static string TypeNameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>The compact record of <paramref name="value"/>.</summary>
    /// <exception cref="NotSupportedException">The value's type cannot be written as JSON.</exception>
    public static string Write(object value)
    {
        var entry = new StorageBase.ObjectEntry
        {
            type = TypeNameOf(value.GetType()),
            json = JsonSerializer.Serialize(value, value.GetType(), _valueOptions),
        };
        return CompactJson.Write(entry, static (writer, record) =>
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(record.type), record.type);
            writer.WriteString(nameof(record.json), record.json);
            writer.WriteEndObject();
        });
    }

    /// <summary>The record in <paramref name="text"/>, or null when the text is JSON but not an object.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON.</exception>
    public static StorageBase.ObjectEntry? Parse(string key, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The object entry '{key}' holds text that is not an object record: {e.Message}", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            return new StorageBase.ObjectEntry
            {
                type = StringMember(root, nameof(StorageBase.ObjectEntry.type)),
                json = StringMember(root, nameof(StorageBase.ObjectEntry.json)),
            };
        }
    }

    /// <summary>The value that <paramref name="json"/> describes, as <paramref name="type"/>.</summary>
    /// <exception cref="InvalidDataException">The JSON does not read as the type.</exception>
    public static object? ReadValue(string key, string json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, _valueOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new InvalidDataException($"The object record '{key}' does not read as {type.Name}: {e.Message}", e);
        }
    }

    private static string? StringMember(JsonElement record, string name) =>
        record.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.String ? member.GetString() : null;
}
