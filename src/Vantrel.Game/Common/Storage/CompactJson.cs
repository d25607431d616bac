using System.Text.Json;

namespace Vantrel.Common;

/// <summary>The compact JSON texts the storage writes and reads.</summary>
internal static class CompactJson
{
    /// <summary>The compact JSON array of <paramref name="values"/>, in order ("[]" when empty).</summary>
    public static string WriteStringArray(IEnumerable<string> values) => Write(values, static (writer, items) =>
    {
        writer.WriteStartArray();
        foreach (var item in items)
        {
            writer.WriteStringValue(item);
        }

        writer.WriteEndArray();
    });

    /// <summary>The compact JSON text that <paramref name="write"/> writes for <paramref name="state"/>.</summary>
    public static string Write<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            write(writer, state);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A new list of the string elements of the array <paramref name="json"/>, in order; elements of other kinds are dropped.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not an array.</exception>
    public static List<string> ReadStringArray(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException($"Expected a JSON array of strings, found {document.RootElement.ValueKind}.");
        }

        var values = new List<string>(document.RootElement.GetArrayLength());
        foreach (var element in document.RootElement.EnumerateArray())
        {
            if (element.ValueKind == JsonValueKind.String)
            {
                values.Add(element.GetString()!);
            }
        }

        return values;
    }
}
