using System.Globalization;
using System.Text.Json;

namespace Vantrel.Engine;

/// <summary>
/// The preference file: a JSON object naming its format and version, and under "values" one member
/// per key whose value is an object with exactly one member, "int" (a JSON integer), "float" (the
/// shortest text that reads back as the same float, in the invariant culture; "NaN", "Infinity"
/// and "-Infinity" included) or "text" (a JSON string). Keys are written in ordinal order so that
/// the same contents always give the same file.
/// </summary>
internal static class PreferenceFileFormat
{
    public const string FormatName = "vantrel.preferences";
    public const int Version = 1;

    private const string IntMember = "int";
    private const string FloatMember = "float";
    private const string TextMember = "text";

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                var value = values[key];
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber(IntMember, value.Int);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString(FloatMember, value.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString(TextMember, value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a whole file.</summary>
    /// <exception cref="FormatException">The bytes are not a preference file of this version.</exception>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON: {e.Message}", e);
        }

        using (document)
        {
            try
            {
                return ReadDocument(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // Reading an element as a kind it is not, or a string with a broken surrogate pair,
                // is an error of the file, not of the program.
                throw new FormatException($"unreadable value: {e.Message}", e);
            }
        }
    }

    private static Dictionary<string, PreferenceValue> ReadDocument(JsonElement root)
    {
        Require(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
        Require(
            root.TryGetProperty("format", out var format) && format.ValueKind == JsonValueKind.String && format.GetString() == FormatName,
            $"the format is not \"{FormatName}\"");
        Require(
            root.TryGetProperty("version", out var version) && version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var number) && number == Version,
            $"the version is not {Version}");
        Require(
            root.TryGetProperty("values", out var values) && values.ValueKind == JsonValueKind.Object,
            "\"values\" is not an object");

        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var entry in values.EnumerateObject())
        {
            Require(result.TryAdd(entry.Name, ReadValue(entry)), $"the key \"{entry.Name}\" appears twice");
        }

        return result;
    }

    private static PreferenceValue ReadValue(JsonProperty entry)
    {
        var value = entry.Value;
        Require(value.ValueKind == JsonValueKind.Object, $"the value of \"{entry.Name}\" is not an object");
        using var members = value.EnumerateObject();
        Require(members.MoveNext(), $"the value of \"{entry.Name}\" is empty");
        var member = members.Current;
        Require(!members.MoveNext(), $"the value of \"{entry.Name}\" has more than one member");

        switch (member.Name)
        {
            case IntMember:
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var integer))
                {
                    throw new FormatException($"the int of \"{entry.Name}\" is not a 32-bit integer");
                }

                return PreferenceValue.OfInt(integer);
            case FloatMember:
                if (member.Value.ValueKind != JsonValueKind.String
                    || !float.TryParse(member.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
                {
                    throw new FormatException($"the float of \"{entry.Name}\" is not a number text");
                }

                return PreferenceValue.OfFloat(real);
            case TextMember:
                Require(member.Value.ValueKind == JsonValueKind.String, $"the text of \"{entry.Name}\" is not a string");
                return PreferenceValue.OfText(member.Value.GetString()!);
            default:
                throw new FormatException($"the value of \"{entry.Name}\" has the unknown kind \"{member.Name}\"");
        }
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new FormatException(problem);
        }
    }
}
