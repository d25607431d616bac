/*
 * Turns parsed JSON into object graphs by reflection. FillFields walks the members of one object,
 * TryRead picks a reader from the declared type, and the list, map and inline readers call back
 * into them for nested values. A bad value is not thrown but reported with its file and field
 * path, and reading goes on, so one load can show many problems at once. Names resolve against
 * _assets, so an asset must be in that table, with its instance, before a field that names it is
 * read. Inline objects that can validate themselves are only queued in _toValidate here.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Vantrel.Common;

internal sealed partial class ConfigReadSession
{
    /// <summary>
    /// Sets the fields of target in place. The target is passed as object so that a struct stays in
    /// its one box and keeps the values set by reflection. A bad member is reported and skipped,
    /// which leaves its field as the constructor set it.
    /// </summary>
    private void FillFields(JsonElement json, ConfigTypeModel model, object target, string file, string path, bool isAsset)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in json.EnumerateObject())
        {
            var fieldPath = Join(path, member.Name);
            if (isAsset && member.NameEquals(ConfigAssetLoader.TypeMember))
            {
                continue;
            }

            // A name counts as seen even if its value then fails to read, so ReportMissing does
            // not add a second problem for the same field.
            if (!seen.Add(member.Name))
            {
                Report(file, fieldPath, "is given twice");
                continue;
            }

            if (!model.Fields.TryGetValue(member.Name, out var field))
            {
                Report(file, fieldPath, $"is not a field of {model.Type.Name}{NameSuggestion.For(member.Name, model.Fields.Keys)}");
                continue;
            }

            if (field.IsInitOnly)
            {
                Report(file, fieldPath, "is read-only");
                continue;
            }

            if (isAsset && field == model.NameField)
            {
                Report(file, fieldPath, "is the asset's file name and cannot be set");
                continue;
            }

            if (TryRead(member.Value, field.FieldType, _nullability.Create(field), file, fieldPath, out var value))
            {
                field.SetValue(target, value);
            }
        }

        // Has to follow the loop: it needs the complete set of given names and the final field
        // values.
        ReportMissing(model, target, seen, file, path);
    }

    /// <summary>Reports every field that may not be null, is not in the JSON and has no value from the constructor either.</summary>
    private void ReportMissing(ConfigTypeModel model, object target, HashSet<string> given, string file, string path)
    {
        foreach (var (name, field) in model.Fields)
        {
            // Value types are left out because they always hold some value, and the name field
            // because JSON may not set it. A field with a constructor default is not null here and
            // so stays optional.
            if (!given.Contains(name) && !field.FieldType.IsValueType && field != model.NameField
                && field.GetValue(target) is null && _nullability.Create(field).ReadState == NullabilityState.NotNull)
            {
                Report(file, Join(path, name), $"is missing (a {TypeName(field.FieldType)} is needed)");
            }
        }
    }

    /// <summary>
    /// Reads one value of any supported type. On true, value may still be null, when the JSON is
    /// null and the type allows it; on false, the problem has already been reported. Without
    /// nullability information, a reference type accepts null.
    /// </summary>
    private bool TryRead(JsonElement json, Type type, NullabilityInfo? nullability, string file, string path, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            var mayBeNull = underlying is not null || (!type.IsValueType && nullability?.ReadState != NullabilityState.NotNull);
            return mayBeNull || Fail(file, path, $"must not be null (a {TypeName(type)} is needed)");
        }

        // From here an int? is read as an int; its null case was settled above.
        type = underlying ?? type;
        if (IsScalar(type))
        {
            return TryReadScalar(json, type, file, path, out value);
        }

        // Registered kinds are matched before lists, maps and inline objects, so a type in
        // _referenceKinds is only ever read by name.
        if (_referenceKinds.TryGetValue(type, out var kind))
        {
            return TryReadExternal(json, kind, file, path, out value);
        }

        if (ListShape.TryMatch(type, out var list))
        {
            return TryReadList(json, list, ElementNullability(nullability, 0), file, path, out value);
        }

        if (MapShape.TryMatch(type, out var map))
        {
            return TryReadMap(json, map, ElementNullability(nullability, 1), file, path, out value);
        }

        return json.ValueKind switch
        {
            JsonValueKind.String when !type.IsValueType => TryReadReference(json.GetString()!, type, file, path, out value),
            JsonValueKind.Object => TryReadInline(json, type, file, path, out value),
            _ => Fail(file, path, $"must be {Expected(type)}, not {Describe(json.ValueKind)}"),
        };
    }

    /// <summary>
    /// Finds the nullability of what a container holds: the element for an array, otherwise the
    /// type argument at genericIndex. A list asks for 0; a map asks for 1, its value, since 0 is
    /// the key. The index is clamped to the last argument, and a type with no arguments gives null,
    /// which TryRead treats as nullable.
    /// </summary>
    private static NullabilityInfo? ElementNullability(NullabilityInfo? nullability, int genericIndex)
    {
        if (nullability is null)
        {
            return null;
        }

        if (nullability.ElementType is { } element)
        {
            return element;
        }

        var arguments = nullability.GenericTypeArguments;
        return arguments.Length == 0 ? null : arguments[Math.Min(genericIndex, arguments.Length - 1)];
    }

    /// <summary>
    /// Resolves a name to the asset's own instance, not a copy, so all fields naming it share one
    /// object.
    /// </summary>
    private bool TryReadReference(string name, Type type, string file, string path, out object? value)
    {
        value = null;
        if (!_assets.TryGetValue(name, out var asset))
        {
            // If no asset type fits the field, a name could never be right, so the message asks
            // for the expected form instead of suggesting names.
            return CanNameAssets(type)
                ? Fail(file, path, $"names no configuration asset '{name}'{NameSuggestion.For(name, _assets.Keys)}")
                : Fail(file, path, $"must be {Expected(type)}, not a text");
        }

        if (!type.IsInstanceOfType(asset.Instance))
        {
            return Fail(file, path, $"names '{name}', a {asset.Type.Name}, where a {TypeName(type)} is needed");
        }

        value = asset.Instance;
        return true;
    }

    /// <summary>
    /// Creates and fills an object written in place. It returns true even when some of its fields
    /// were bad: those are already reported, and the partly filled object lets the caller carry on.
    /// </summary>
    private bool TryReadInline(JsonElement json, Type type, string file, string path, out object? value)
    {
        value = null;
        if (_assetTypes.Values.Contains(type))
        {
            return Fail(file, path, $"must name a {type.Name} asset; assets are files of their own, not written inline");
        }

        // Structs pass without a declared constructor, because Activator can always create their
        // default value.
        if (type.IsAbstract || type.IsInterface || type == typeof(object) || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
        {
            return Fail(file, path, $"cannot be written inline: {TypeName(type)} is not a plain class with a parameterless constructor");
        }

        object instance;
        try
        {
            // Reflection wraps an exception thrown by the constructor in
            // TargetInvocationException, so the message below is taken from the inner one.
            instance = Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException e)
        {
            return Fail(file, path, $"cannot be made: the {type.Name} constructor failed: {e.InnerException?.Message}");
        }

        FillFields(json, ConfigTypeModel.Of(type), instance, file, path, isAsset: false);
        if (instance is IValidatedConfig validated)
        {
            // Queued after filling, so objects nested inside this one come earlier in the queue
            // than it does.
            _toValidate.Add((validated, file, path));
        }

        value = instance;
        return true;
    }

    /// <summary>
    /// Reads all elements even after a failure, so each bad one is reported, but gives no list
    /// unless they all succeed.
    /// </summary>
    private bool TryReadList(JsonElement json, ListShape shape, NullabilityInfo? elementNullability, string file, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
        {
            return Fail(file, path, $"must be an array, not {Describe(json.ValueKind)}");
        }

        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(shape.ElementType))!;
        var complete = true;
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            if (TryRead(element, shape.ElementType, elementNullability, file, Index(path, index), out var item) && !IsOwnAsset(item, file, Index(path, index)))
            {
                items.Add(item);
            }
            else
            {
                complete = false;
            }

            // Counts failed elements too, so paths keep matching positions in the JSON: if element
            // 1 fails, the next is still reported as 2.
            index++;
        }

        if (!complete)
        {
            return false;
        }

        // The length is known only after reading, so elements gather in a list first and are
        // copied when the field is an array.
        if (shape.IsArray)
        {
            var array = Array.CreateInstance(shape.ElementType, items.Count);
            items.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = items;
        }

        return true;
    }

    /// <summary>
    /// Reads a JSON object as a dictionary, with the same rule as for lists: every entry is tried,
    /// and one failure discards the map.
    /// </summary>
    private bool TryReadMap(JsonElement json, MapShape shape, NullabilityInfo? valueNullability, string file, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
        {
            return Fail(file, path, $"must be an object of keys and values, not {Describe(json.ValueKind)}");
        }

        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(shape.KeyType, shape.ValueType))!;
        var complete = true;
        foreach (var member in json.EnumerateObject())
        {
            var entryPath = path + "[\"" + member.Name + "\"]";
            if (!TryReadKey(member.Name, shape.KeyType, file, entryPath, out var key))
            {
                complete = false;
            }
            else if (map.Contains(key))
            {
                // Compares converted keys, not their text, so with integer keys "1" and "01"
                // collide. Fail returns false, which also marks the map incomplete.
                complete = Fail(file, entryPath, "is given twice");
            }
            else if (TryRead(member.Value, shape.ValueType, valueNullability, file, entryPath, out var item) && !IsOwnAsset(item, file, entryPath))
            {
                map.Add(key, item);
            }
            else
            {
                complete = false;
            }
        }

        value = complete ? map : null;
        return complete;
    }

    /// <summary>
    /// Reports an element of a list or map that is the asset being read itself: a list of assets that
    /// holds its own asset would make whatever walks it (a merge, a binding) go round for ever.
    /// </summary>
    private bool IsOwnAsset(object? item, string file, string path) =>
        _filling is { } asset && ReferenceEquals(item, asset.Instance)
        && !Fail(file, path, $"names '{asset.Name}', the asset that holds it; a list of assets cannot contain its own asset");

    /// <summary>
    /// True when at least one asset type could be stored in the given type, so base classes and
    /// interfaces of assets count as well.
    /// </summary>
    private bool CanNameAssets(Type type) => _assetTypes.Values.Any(type.IsAssignableFrom);

    /// <summary>
    /// Always returns false, so a reader can report and give up in one expression.
    /// </summary>
    private bool Fail(string file, string path, string reason)
    {
        Report(file, path, reason);
        return false;
    }
}
