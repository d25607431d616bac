/*
 * Turns configuration sources into filled, checked objects in three passes, run in a fixed order
 * by Load. Parse first makes an empty instance for every acceptable source, so that when Fill sets
 * fields afterwards, the instance behind a name exists whatever the order of the assets. Validate
 * comes last and only on a set without problems. Failures are gathered in one shared list, which
 * ConfigValidator also writes to through Report, and a non-empty list ends the load in a single
 * exception. The parsed documents stay open until Dispose.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Vantrel.Common;

/// <summary>
/// One load of configuration assets: makes an instance per file, fills their fields (names resolved to
/// the shared instances), validates them and collects every problem on the way.
/// </summary>
internal sealed partial class ConfigReadSession : IDisposable
{
    private static readonly JsonDocumentOptions _jsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly IReadOnlyDictionary<string, Type> _assetTypes;
    private readonly IReadOnlyDictionary<Type, ExternalReferenceKind> _referenceKinds;
    private readonly NullabilityInfoContext _nullability = new();
    private readonly List<ConfigProblem> _problems = [];
    /// <summary>
    /// Keyed by case-sensitive asset name; holds the same assets as _order, which keeps the
    /// sequence used for filling, the result and disposal.
    /// </summary>
    private readonly Dictionary<string, ParsedAsset> _assets = new(StringComparer.Ordinal);
    private readonly List<ParsedAsset> _order = [];
    private readonly List<(IValidatedConfig Target, string File, string Path)> _toValidate = [];
    private ParsedAsset? _filling;

    public ConfigReadSession(IReadOnlyDictionary<string, Type> assetTypes, IReadOnlyDictionary<Type, ExternalReferenceKind> referenceKinds)
    {
        _assetTypes = assetTypes;
        _referenceKinds = referenceKinds;
    }

    /// <summary>
    /// An empty path stands for the asset itself, so "" and "count" give "count", while "steps[2]"
    /// and "count" give "steps[2].count".
    /// </summary>
    public static string Join(string path, string field) => path.Length == 0 ? field : path + "." + field;

    public static string Index(string path, int index) => path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// Meant for one call per session: the collections are not cleared, so the same sources loaded
    /// again would be reported as duplicate names.
    /// </summary>
    public ConfigAssets Load(IEnumerable<ConfigAssetSource> sources)
    {
        // Sorting makes the order of problems, and which of two same-named files is kept,
        // independent of the order the sources arrive in.
        foreach (var source in sources.OrderBy(s => s.Name, StringComparer.Ordinal).ThenBy(s => s.DisplayPath, StringComparer.Ordinal))
        {
            Parse(source);
        }

        // Runs even after parse problems, so one failed load also lists the field problems of the
        // assets that did parse.
        foreach (var asset in _order)
        {
            Fill(asset);
        }

        // Validation follows references, so it runs only on a complete, well-formed set.
        if (_problems.Count == 0)
        {
            Validate();
        }

        if (_problems.Count > 0)
        {
            throw new ConfigLoadException(_problems.ToArray());
        }

        return new ConfigAssets(_order.Select(a => new KeyValuePair<string, object>(a.Name, a.Instance)));
    }

    public void Report(string file, string field, string reason) => _problems.Add(new ConfigProblem(file, field, reason));

    /// <summary>Why <paramref name="name"/> names nothing of the external kind <paramref name="kind"/>, or null when it names something.</summary>
    public string? CheckExternalName(Type kind, string? name)
    {
        // A kind without a registered lookup counts as a problem, so a check that cannot be made
        // does not pass silently.
        if (!_referenceKinds.TryGetValue(kind, out var referenceKind))
        {
            return $"cannot be checked: the loader knows no {kind.Name} names";
        }

        if (string.IsNullOrEmpty(name))
        {
            return $"must name a {referenceKind.KindName}";
        }

        return referenceKind.Lookup(name) is null ? referenceKind.Unknown(name) : null;
    }

    public void Dispose()
    {
        // Covers only documents that became assets; Parse disposes the ones it rejects after
        // parsing.
        foreach (var asset in _order)
        {
            asset.Document.Dispose();
        }
    }

    private void Parse(ConfigAssetSource source)
    {
        var file = source.DisplayPath;
        if (string.IsNullOrWhiteSpace(source.Name))
        {
            Report(file, "", "has no asset name (the file name gives it)");
            return;
        }

        // The first file in sorted order keeps the name; a later one is reported and dropped
        // before its JSON is read.
        if (_assets.TryGetValue(source.Name, out var earlier))
        {
            Report(file, "", $"has the asset name '{source.Name}' of {earlier.File} too; asset names must be unique");
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(source.Json, _jsonOptions);
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber + 1)?.ToString(CultureInfo.InvariantCulture) ?? "?";
            Report(file, "", $"is not valid JSON (line {line}): {e.Message}");
            return;
        }

        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            // Read before the disposal, since an element can't be queried once its document is
            // disposed.
            var kind = root.ValueKind;
            document.Dispose();
            Report(file, "", $"must hold a JSON object, not {Describe(kind)}");
            return;
        }

        var type = AssetTypeOf(root, file);
        if (type is null)
        {
            document.Dispose();
            return;
        }

        object instance;
        try
        {
            // Needs a parameterless constructor. Reflection wraps what that constructor throws, so
            // the useful message is in the inner exception.
            instance = Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException e)
        {
            document.Dispose();
            Report(file, "", $"cannot be made: the {type.Name} constructor failed: {e.InnerException?.Message}");
            return;
        }

        var asset = new ParsedAsset(source.Name, file, type, instance, document);
        _assets.Add(source.Name, asset);
        _order.Add(asset);
    }

    private Type? AssetTypeOf(JsonElement root, string file)
    {
        // A type member that is not a string is treated like a missing one.
        if (!root.TryGetProperty(ConfigAssetLoader.TypeMember, out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Report(file, ConfigAssetLoader.TypeMember, "must name the asset's class");
            return null;
        }

        var name = typeName.GetString()!;
        if (_assetTypes.TryGetValue(name, out var type))
        {
            return type;
        }

        Report(file, ConfigAssetLoader.TypeMember, $"names no configuration asset class '{name}'{NameSuggestion.For(name, _assetTypes.Keys)}");
        return null;
    }

    private void Fill(ParsedAsset asset)
    {
        var model = ConfigTypeModel.Of(asset.Type);
        // The name comes from the source, not from the JSON; classes without a writable string
        // name field are skipped.
        model.NameField?.SetValue(asset.Instance, asset.Name);
        _filling = asset;
        FillFields(asset.Document.RootElement, model, asset.Instance, asset.File, "", isAsset: true);
        _filling = null;
        if (asset.Instance is IValidatedConfig validated)
        {
            // The empty path makes the validator report this asset's fields by their bare names.
            _toValidate.Add((validated, asset.File, ""));
        }
    }

    private void Validate()
    {
        foreach (var (target, file, path) in _toValidate)
        {
            // Caught per object, so one throwing validation becomes a problem and the remaining
            // objects are still checked.
            try
            {
                target.Validate(new ConfigValidator(this, file, path));
            }
            catch (Exception e)
            {
                Report(file, path, $"failed its validation: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private sealed record ParsedAsset(string Name, string File, Type Type, object Instance, JsonDocument Document);
}
