using System.Reflection;

namespace Vantrel.Common.ConfigEditor;

/// <summary>
/// An "Edit" button that opens a nested object: a configuration asset, or a class or struct marked
/// serializable. Strings, lists and arrays are not drawn (they are marked serializable in .NET, but
/// the editor has no field for them).
/// </summary>
public sealed class SerializableObjectDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) =>
        type is not null
        && !type.IsEnum
        && !type.IsPrimitive
        && type != typeof(string)
        && !type.IsArray
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
        && (typeof(IValidatedConfig).IsAssignableFrom(type) || type.IsDefined(typeof(SerializableAttribute), inherit: false));

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(field);
        var gui = editor.Gui;
        gui.Label(field.Name);
        var value = field.GetValue(obj);
        if (gui.Button("Edit", enabled: value is not null) && value is not null)
        {
            editor.Select(value, field.Name);
        }
    }
}
