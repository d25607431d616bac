using System.Text.Json;

namespace Vantrel.Common;

/// <summary>The compact JSON forms the storage writes: arrays of strings and two-member records.</summary>
internal static class CompactJson
{
    /// <summary>The compact JSON array of <paramref name="values"/>, in order ("[]" when empty).</summary>
    public static string WriteStringArray(IEnumerable<string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var value in values)
            {
                writer.WriteStringValue(value);
            }

            writer.WriteEndArray();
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
