using System.Reflection;

namespace Vantrel.Common.ConfigEditor;

/// <summary>A text field for numbers and characters (the primitive types other than bool, which comes first).</summary>
public sealed class PrimitiveDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type is not null && type.IsPrimitive && !type.IsEnum;

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(field);
        editor.Gui.Label(field.Name);
        editor.DrawPrimitiveInputField(field, obj);
    }
}
