using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Vantrel.Common.ConfigEditor;

/// <summary>2-D and 3-D vectors: a narrow label and a text field per component; a changed component is stored back into the edited field.</summary>
public sealed class VectorDrawer : ITypeDrawer
{
    private const float ComponentLabelWidth = 20f;

    public bool IsSupporting(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    public void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(field);
        var gui = editor.Gui;
        gui.Label(field.Name);

        // The vector is a copy: each component is written into the boxed copy, which goes back into the field.
        var vector = field.GetValue(obj)!;
        gui.BeginHorizontal();
        foreach (var component in field.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken))
        {
            gui.Label(component.Name, width: ComponentLabelWidth);
            var value = (float)component.GetValue(vector)!;
            var text = value.ToString(CultureInfo.InvariantCulture);
            var edited = gui.TextField(text, key: editor.FieldKey(field) + "." + component.Name);
            if (edited != text && edited.Length > 0 && float.TryParse(edited, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
            {
                component.SetValue(vector, parsed);
                field.SetValue(obj, vector);
            }
        }

        gui.EndHorizontal();
    }
}
