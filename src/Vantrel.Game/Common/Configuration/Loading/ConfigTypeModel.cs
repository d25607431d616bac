using System.Collections.Concurrent;
using System.Reflection;

namespace Vantrel.Common;

/// <summary>The public instance fields of a configuration class, found once per class by reflection.</summary>
internal sealed class ConfigTypeModel
{
    /// <summary>The field that an asset's name is written to, when its class declares one.</summary>
    public const string NameFieldName = "name";

    private static readonly ConcurrentDictionary<Type, ConfigTypeModel> _models = new();

    private ConfigTypeModel(Type type)
    {
        Type = type;
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field that hides an inherited one of the same name comes first and wins.
            fields.TryAdd(field.Name, field);
        }

        Fields = fields;
        NameField = Fields.TryGetValue(NameFieldName, out var name) && name.FieldType == typeof(string) && !name.IsInitOnly ? name : null;
    }

    public Type Type { get; }

    public IReadOnlyDictionary<string, FieldInfo> Fields { get; }

    /// <summary>A public writable string field <c>name</c>, or null.</summary>
    public FieldInfo? NameField { get; }

    public static ConfigTypeModel Of(Type type) => _models.GetOrAdd(type, static t => new ConfigTypeModel(t));
}
