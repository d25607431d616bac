using System.Reflection;

namespace Vantrel.Common.ConfigEditor;

/// <summary>A button showing the value's name that steps to the next value in declaration order, after the last back to the first.</summary>
public sealed class EnumDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type is not null && type.IsEnum;

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(field);
        var gui = editor.Gui;
        gui.Label(field.Name);
        var value = field.GetValue(obj)!;
        if (gui.Button(value.ToString() ?? ""))
        {
            field.SetValue(obj, Next(field.FieldType, value));
        }
    }

    /// <summary>The value declared after <paramref name="value"/> (the first after the last; the first for a value not declared).</summary>
    public static object Next(Type enumType, object value)
    {
        ArgumentNullException.ThrowIfNull(enumType);
        var values = DeclaredValues(enumType);
        var index = Array.IndexOf(values, value);
        return values[(index + 1) % values.Length];
    }

    // Enum.GetValues sorts by value; the editor steps in the order the values are written.
    private static object[] DeclaredValues(Type enumType) =>
        [.. enumType.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken).Select(f => f.GetValue(null)!)];
}
