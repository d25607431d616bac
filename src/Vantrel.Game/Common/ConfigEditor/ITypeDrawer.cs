using System.Reflection;

namespace Vantrel.Common.ConfigEditor;

/// <summary>Draws one kind of field in the configuration editor, in a row the editor opens; the first drawer that supports a field's type draws it.</summary>
public interface ITypeDrawer
{
    bool IsSupporting(Type type);

    void Draw(RuntimeConfigEditor editor, FieldInfo field, object obj);
}
