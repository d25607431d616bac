/*
 * Reads the JSON values that have no fields to walk: texts, booleans, numbers, enums, vectors,
 * dictionary keys and names of registered things. TryReadScalar chooses the reader by type, and
 * vector components go back through it as int or float, so they obey the same range rules. Two
 * static tables drive this: _integerRanges says which integer types exist and what they hold,
 * _vectors how each vector is built. Results leave as boxed objects of the exact target type,
 * ready for a reflective field set. The last helpers word types and bounds for the messages.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Common;

internal sealed partial class ConfigReadSession
{
    /// <summary>
    /// Min is signed and Max unsigned because no single 64-bit type covers both long.MinValue and
    /// ulong.MaxValue. A type must be listed here to be read as an integer or used as an integer
    /// key.
    /// </summary>
    private static readonly Dictionary<Type, (long Min, ulong Max)> _integerRanges = new()
    {
        [typeof(sbyte)] = (sbyte.MinValue, (ulong)sbyte.MaxValue),
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, (ulong)short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (0, ulong.MaxValue),
    };

    /// <summary>
    /// Components arrive as doubles, which hold every float and int exactly, so the casts back lose
    /// nothing.
    /// </summary>
    private static readonly Dictionary<Type, VectorShape> _vectors = new()
    {
        [typeof(Vector2)] = new(2, false, c => new Vector2((float)c[0], (float)c[1])),
        [typeof(Vector3)] = new(3, false, c => new Vector3((float)c[0], (float)c[1], (float)c[2])),
        [typeof(Vector4)] = new(4, false, c => new Vector4((float)c[0], (float)c[1], (float)c[2], (float)c[3])),
        [typeof(Quaternion)] = new(4, false, c => new Quaternion((float)c[0], (float)c[1], (float)c[2], (float)c[3])),
        [typeof(Vector2Int)] = new(2, true, c => new Vector2Int((int)c[0], (int)c[1])),
    };

    /// <summary>
    /// The order matters: a vector of n components uses the first n names, and array positions
    /// follow the same order.
    /// </summary>
    private static readonly string[] _componentNames = ["x", "y", "z", "w"];

    /// <summary>
    /// Must agree with TryReadScalar: a type accepted here needs a branch there, since whatever is
    /// left at its end is read as a real number.
    /// </summary>
    private static bool IsScalar(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(float) || type == typeof(double) || type == typeof(decimal)
        || type.IsEnum || _integerRanges.ContainsKey(type) || _vectors.ContainsKey(type);

    private bool TryReadScalar(JsonElement json, Type type, string file, string path, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            return json.ValueKind == JsonValueKind.String
                ? Set(json.GetString(), out value)
                : Fail(file, path, $"must be a text, not {Describe(json.ValueKind)}");
        }

        if (type == typeof(bool))
        {
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? Set(json.GetBoolean(), out value)
                : Fail(file, path, $"must be true or false, not {Describe(json.ValueKind)}");
        }

        if (type.IsEnum)
        {
            return TryReadEnum(json, type, file, path, out value);
        }

        if (_vectors.TryGetValue(type, out var vector))
        {
            return TryReadVector(json, type, vector, file, path, out value);
        }

        // Checked first because the TryGet number methods of JsonElement throw on an element that
        // is not a number.
        if (json.ValueKind != JsonValueKind.Number)
        {
            return Fail(file, path, $"must be {Expected(type)}, not {Describe(json.ValueKind)}");
        }

        return _integerRanges.TryGetValue(type, out var range)
            ? TryReadInteger(json, type, range, file, path, out value)
            : TryReadReal(json, type, file, path, out value);
    }

    /// <summary>
    /// Tries long first and ulong only if that fails, which lets 18446744073709551615 through for a
    /// ulong. For a byte, 300 parses as a long but exceeds 255, so it drops to the message at the
    /// end; 1.5 fails both parses and ends there too.
    /// </summary>
    private bool TryReadInteger(JsonElement json, Type type, (long Min, ulong Max) range, string file, string path, out object? value)
    {
        value = null;
        if (json.TryGetInt64(out var signed))
        {
            if (InRange(signed, range))
            {
                // The conversion is needed because reflection will not store a boxed long in a
                // narrower field such as int.
                return Set(Convert.ChangeType(signed, type, CultureInfo.InvariantCulture), out value);
            }
        }
        else if (json.TryGetUInt64(out var unsigned) && unsigned <= range.Max)
        {
            return Set(Convert.ChangeType(unsigned, type, CultureInfo.InvariantCulture), out value);
        }

        return Fail(file, path, $"must be a whole number from {Bounds(range)} (is {json.GetRawText()})");
    }

    /// <summary>
    /// Reads decimal, double and float. Decimals are parsed directly, since a detour through double
    /// would lose digits.
    /// </summary>
    private bool TryReadReal(JsonElement json, Type type, string file, string path, out object? value)
    {
        value = null;
        if (type == typeof(decimal))
        {
            return json.TryGetDecimal(out var exact) ? Set(exact, out value) : Fail(file, path, $"is out of range (is {json.GetRawText()})");
        }

        // A huge literal such as 1e999 can parse successfully as infinity, so success alone is not
        // enough.
        if (!json.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            return Fail(file, path, $"is out of range (is {json.GetRawText()})");
        }

        if (type == typeof(double))
        {
            return Set(number, out value);
        }

        // A finite double can still overflow here: 1e39 becomes infinity as a float and is
        // reported.
        var single = (float)number;
        return float.IsFinite(single) ? Set(single, out value) : Fail(file, path, $"is out of the range of a float (is {json.GetRawText()})");
    }

    /// <summary>
    /// Accepts names only, with exact case. A flags enum also takes a comma-separated list such as
    /// "A, B".
    /// </summary>
    private bool TryReadEnum(JsonElement json, Type type, string file, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
        {
            return Fail(file, path, $"must be one of {string.Join(", ", Enum.GetNames(type))} by name, not {Describe(json.ValueKind)}");
        }

        var text = json.GetString()!;
        // Without the flags attribute the whole text is one part, so "A, B" matches no name and is
        // refused, though Enum.Parse would combine the two.
        var parts = type.IsDefined(typeof(FlagsAttribute), inherit: false) ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
        var names = Enum.GetNames(type);
        foreach (var part in parts)
        {
            // Checking names first also keeps out numeric text such as "3", which Enum.Parse would
            // accept.
            if (!names.Contains(part, StringComparer.Ordinal))
            {
                return Fail(file, path, $"must be one of {string.Join(", ", names)} (is '{text}'){NameSuggestion.For(part, names)}");
            }
        }

        return Set(Enum.Parse(type, text, ignoreCase: false), out value);
    }

    /// <summary>
    /// Accepts an array of exactly the right length or an object with every component, in any
    /// order. Unlike a list, it stops at the first bad component, so one vector yields at most one
    /// problem.
    /// </summary>
    private bool TryReadVector(JsonElement json, Type type, VectorShape shape, string file, string path, out object? value)
    {
        value = null;
        var components = new double[shape.Count];
        var expected = $"[{string.Join(", ", _componentNames.Take(shape.Count))}] or {{{string.Join(", ", _componentNames.Take(shape.Count).Select(n => $"\"{n}\": …"))}}}";
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == shape.Count)
        {
            var i = 0;
            foreach (var element in json.EnumerateArray())
            {
                if (!TryReadComponent(element, shape, file, Index(path, i), out components[i]))
                {
                    return false;
                }

                i++;
            }
        }
        else if (json.ValueKind == JsonValueKind.Object)
        {
            var names = _componentNames.Take(shape.Count).ToArray();
            // Unknown names are looked for first, so a misspelt component is reported as such and
            // not as a missing one.
            foreach (var member in json.EnumerateObject())
            {
                if (!names.Contains(member.Name, StringComparer.Ordinal))
                {
                    return Fail(file, Join(path, member.Name), $"is not a component of {TypeName(type)}: write {expected}");
                }
            }

            for (var i = 0; i < names.Length; i++)
            {
                if (!json.TryGetProperty(names[i], out var element))
                {
                    return Fail(file, Join(path, names[i]), "is missing");
                }

                if (!TryReadComponent(element, shape, file, Join(path, names[i]), out components[i]))
                {
                    return false;
                }
            }
        }
        else
        {
            return Fail(file, path, $"must be {expected}");
        }

        value = shape.Make(components);
        return true;
    }

    /// <summary>
    /// Reads a component as int or float, so 1.5 is refused in an integer vector, then widens it to
    /// double to share one array type.
    /// </summary>
    private bool TryReadComponent(JsonElement json, VectorShape shape, string file, string path, out double component)
    {
        component = 0;
        if (!TryReadScalar(json, shape.IsInteger ? typeof(int) : typeof(float), file, path, out var value))
        {
            return false;
        }

        component = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>
    /// The registered kind both looks up the name and words the problem when the lookup gives null.
    /// </summary>
    private bool TryReadExternal(JsonElement json, ExternalReferenceKind kind, string file, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
        {
            return Fail(file, path, $"must name a {kind.KindName}, not {Describe(json.ValueKind)}");
        }

        var name = json.GetString()!;
        value = kind.Lookup(name);
        return value is not null || Fail(file, path, kind.Unknown(name));
    }

    /// <summary>
    /// JSON keys are always text, so numbers and enums are parsed from it here. An enum key is a
    /// single exact name; comma lists are not split, even for flags.
    /// </summary>
    private bool TryReadKey(string text, Type type, string file, string path, out object key)
    {
        key = text;
        if (type == typeof(string))
        {
            return true;
        }

        if (type.IsEnum)
        {
            var names = Enum.GetNames(type);
            return names.Contains(text, StringComparer.Ordinal)
                ? Set(Enum.Parse(type, text, ignoreCase: false), out key)
                : Fail(file, path, $"is not a key: keys must be one of {string.Join(", ", names)}{NameSuggestion.For(text, names)}");
        }

        if (_integerRanges.TryGetValue(type, out var range))
        {
            // Only a leading sign is allowed, so spaces, separators and decimal points are
            // refused.
            return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && InRange(number, range)
                ? Set(Convert.ChangeType(number, type, CultureInfo.InvariantCulture), out key)
                : Fail(file, path, $"is not a key: keys must be whole numbers from {Bounds(range)}");
        }

        return Fail(file, path, $"cannot be a key: keys of {TypeName(type)} are not supported");
    }

    /// <summary>
    /// Negative numbers skip the upper check, because the cast would wrap them: -5 would become
    /// 18446744073709551611 and fail the limit of 127 for an sbyte.
    /// </summary>
    private static bool InRange(long number, (long Min, ulong Max) range) => number >= range.Min && (number < 0 || (ulong)number <= range.Max);

    private static string Bounds((long Min, ulong Max) range) => string.Create(CultureInfo.InvariantCulture, $"{range.Min} to {range.Max}");

    /// <summary>
    /// Words what a type needs for messages, testing registered kinds before assets as TryRead
    /// does.
    /// </summary>
    private string Expected(Type type)
    {
        if (type == typeof(string))
        {
            return "a text";
        }

        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            return "a number";
        }

        if (_integerRanges.ContainsKey(type))
        {
            return "a whole number";
        }

        if (_referenceKinds.TryGetValue(type, out var kind))
        {
            return $"the name of a {kind.KindName}";
        }

        return CanNameAssets(type) ? $"the name of a {TypeName(type)} asset" : $"a {TypeName(type)} object";
    }

    /// <summary>
    /// Cuts the arity suffix from generic names and recurses into the arguments: List`1 of int
    /// becomes List&lt;Int32&gt;.
    /// </summary>
    private static string TypeName(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }

    /// <summary>
    /// Always returns true, the counterpart of Fail, so both outcomes fit in one conditional
    /// expression. With an object result, the value is boxed here.
    /// </summary>
    private static bool Set<T>(T read, out T value)
    {
        value = read;
        return true;
    }

    /// <summary>
    /// Make receives an array of exactly Count components; IsInteger decides whether each is read
    /// as an int or a float.
    /// </summary>
    private sealed record VectorShape(int Count, bool IsInteger, Func<double[], object> Make);
}
