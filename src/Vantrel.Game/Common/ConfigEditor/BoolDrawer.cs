using System.Reflection;

namespace Vantrel.Common.ConfigEditor;

/// <summary>A switch: a button showing "True" or "False" that stores the opposite value when clicked.</summary>
public sealed class BoolDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type == typeof(bool);

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(field);
        var gui = editor.Gui;
        gui.Label(field.Name);
        var value = (bool)field.GetValue(obj)!;
        if (gui.Button(value ? "True" : "False"))
        {
            field.SetValue(obj, !value);
        }
    }
}
