using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using Vantrel.Common.ConfigEditor;
using Vantrel.Engine;

namespace Vantrel.Common;

public sealed partial class RuntimeConfigEditor
{
    public const string CloseText = "Close";
    public const string BackText = "Back";
    public const string EditText = "Edit";
    public const string NotSupportedText = "Type not supported";
    public const string GroupStyle = "group";
    public const string HelpStyle = "help";
    public const string TooltipStyle = "tooltip";

    private const float Margin = 4f;

    /// <summary>The editor's pieces in order: the Close button, the breadcrumbs, the fields of the object being edited.</summary>
    private void DrawContents()
    {
        var view = Gui.ViewSize;
        Gui.BeginArea(new Rect(0f, 0f, view.X, view.Y), "box");
        DrawClose();
        DrawBreadCrubms();
        DrawSelectedObject(view);
        Gui.EndArea();
    }

    private void DrawClose()
    {
        if (Gui.Button(CloseText))
        {
            Hide();
        }
    }

    private void DrawBreadCrubms()
    {
        if (_path.Count < 2)
        {
            DrawRootButtons();
        }
        else
        {
            DrawPath();
        }
    }

    /// <summary>One button per asset, in rows that fit the screen; the asset being edited is disabled; a click starts the trail at it.</summary>
    private void DrawRootButtons()
    {
        var width = Gui.ViewSize.X - (4f * Margin);
        var used = 0f;
        Gui.BeginHorizontal();
        foreach (var config in _configFies)
        {
            var name = NameOf(config);
            var size = Gui.ControlSize(name).X + Margin;
            if (used > 0f && used + size > width)
            {
                Gui.EndHorizontal();
                Gui.BeginHorizontal();
                used = 0f;
            }

            used += size;
            if (Gui.Button(name, enabled: !IsSelected(config)))
            {
                _path.Clear();
                Select(config, name);
            }
        }

        Gui.EndHorizontal();
    }

    private void DrawPath()
    {
        Gui.BeginVertical(GroupStyle);
        if (Gui.Button(BackText))
        {
            _path.Pop();
        }

        Gui.BeginHorizontal();
        foreach (var step in _path.Reverse())
        {
            Gui.Label(step.name + " > ");
        }

        Gui.EndHorizontal();
        Gui.EndVertical();
    }

    private void DrawSelectedObject(System.Numerics.Vector2 view)
    {
        if (_path.Count == 0)
        {
            return;
        }

        var top = Gui.LastRect.Y + Gui.LastRect.Height + Margin;
        Gui.BeginScrollView(_scroll, view.X - (4f * Margin), MathF.Max(40f, view.Y - top - (4f * Margin)));
        DrawObject(_path.Peek().value);
        Gui.EndScrollView();
    }

    private void DrawObject(object obj)
    {
        Gui.BeginVertical(GroupStyle);
        foreach (var field in FieldsOf(obj.GetType()))
        {
            DrawField(field, obj);
        }

        Gui.EndVertical();
    }

    private void DrawField(FieldInfo field, object obj)
    {
        var drawer = DrawerFor(field.FieldType);
        if (drawer is null)
        {
            FieldNotSupported(field, obj);
            return;
        }

        // The name stands above its controls: a portrait screen at the editor's scale has no room for both on one line.
        Gui.BeginVertical();
        drawer.Draw(this, field, obj);
        DrawTipButton(field, obj);
        Gui.EndVertical();
    }

    /// <summary>The first drawer that supports <paramref name="type"/>, in binding order, or null.</summary>
    public ITypeDrawer? DrawerFor(Type type)
    {
        foreach (var drawer in _drawers)
        {
            if (drawer.IsSupporting(type))
            {
                return drawer;
            }
        }

        return null;
    }

    private void DrawTipButton(FieldInfo field, object obj)
    {
        if (field.GetCustomAttribute<DescriptionAttribute>() is not { Description.Length: > 0 } tooltip)
        {
            return;
        }

        if (Gui.Button("?", HelpStyle, key: FieldKey(field) + "?"))
        {
            AddTip(new Tooltip(field.Name + "\n" + tooltip.Description, Gui.LastRect, Clock.RealtimeSinceStartup));
        }
    }

    private void FieldNotSupported(FieldInfo field, object obj)
    {
        Gui.BeginVertical();
        Gui.Label(field.Name);
        Gui.Label(NotSupportedText);
        Gui.EndVertical();
    }

    /// <summary>
    /// A text field with the value's text (invariant culture); a changed, non-empty text that converts
    /// to the field's type is stored, any other leaves the field as it is (and stays on screen while typed).
    /// </summary>
    public void DrawPrimitiveInputField(FieldInfo field, object obj)
    {
        ArgumentNullException.ThrowIfNull(field);
        var text = Convert.ToString(field.GetValue(obj), CultureInfo.InvariantCulture) ?? "";
        var edited = Gui.TextField(text, key: FieldKey(field));
        if (edited == text || edited.Length == 0)
        {
            return;
        }

        try
        {
            field.SetValue(obj, Convert.ChangeType(edited, field.FieldType, CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            // Not a value of the field's type (yet): the field keeps its value.
        }
    }

    /// <summary>Tells a field's controls apart from those of the same name on other objects of the trail.</summary>
    public string FieldKey(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        return string.Join("/", _path.Reverse().Select(s => s.name)) + "/" + field.Name;
    }

    /// <summary>The public instance fields of <paramref name="type"/> in declaration order, those of its base classes first.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        foreach (var declaring in chain)
        {
            foreach (var field in declaring.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                yield return field;
            }
        }
    }
}
