using System.Numerics;

namespace Vantrel.Engine.DevGui;

public sealed partial class ImmediateGui
{
    /// <summary>Width of the text cursor, in GUI units.</summary>
    private const float CaretWidth = 1.5f;

    /// <summary>Seconds of one blink of the cursor; it shows for the first 60 % and restarts with each edit.</summary>
    private const double CaretBlinkPeriod = 1.0;

    private float _fieldScroll;
    private double _caretTime;

    /// <summary>
    /// A single-line text field showing <paramref name="value"/>. A press on it gives it the focus and
    /// copies the value into the GUI's edit buffer, with the cursor where the press landed; while it
    /// has the focus it shows and edits that buffer (typed characters, Backspace, Delete, Left,
    /// Right, Home, End) and returns the buffer's text, so the caller sees each edit in the frame it
    /// happens and a text the caller cannot use (letters in a number) stays on screen without
    /// changing the caller's value. Enter or Escape ends the focus. Without the focus it returns
    /// <paramref name="value"/>.
    /// </summary>
    /// <param name="key">Tells this field apart when the layout around it changes; see the class remarks.</param>
    public string TextField(string value, string? style = null, float? width = null, string? key = null)
    {
        RequireFrame();
        ArgumentNullException.ThrowIfNull(value);
        var fieldStyle = StyleOf(style, GuiStyleSheet.TextField);
        var id = NextId(key);
        var focused = FieldFocus(id, key, out var gained);
        if (gained)
        {
            _fieldEditor.SetText(value);
        }

        var rect = Place(TextSize(focused ? _fieldEditor.Text : value, fieldStyle), fieldStyle, width, null);
        if (EditField(id, rect, fieldStyle, _fieldEditor, focused, value))
        {
            if (Input.ConsumeKey(Key.Enter) | Input.ConsumeKey(Key.Escape))
            {
                _focusId = 0;
            }

            return _fieldEditor.Text;
        }

        return value;
    }

    /// <summary>
    /// A single-line text field over an edit buffer the caller owns (a command line, say): it shows
    /// <paramref name="editor"/>'s text and, while it has the focus, applies the frame's typed
    /// characters and editing keys to it. Enter, Escape, Tab, Up and Down are left to the caller.
    /// Returns whether the field has the focus after this frame's input.
    /// </summary>
    public bool TextField(GuiTextEditor editor, string? style = null, float? width = null, string? key = null)
    {
        RequireFrame();
        ArgumentNullException.ThrowIfNull(editor);
        var fieldStyle = StyleOf(style, GuiStyleSheet.TextField);
        var id = NextId(key);
        var focused = FieldFocus(id, key, out _);
        var rect = Place(TextSize(editor.Text, fieldStyle), fieldStyle, width, null);
        return EditField(id, rect, fieldStyle, editor, focused, editor.Text);
    }

    /// <summary>Whether the field <paramref name="id"/> has the focus before its press is seen, taking a pending <see cref="Focus"/> request.</summary>
    private bool FieldFocus(int id, string? key, out bool gained)
    {
        gained = false;
        if (key is not null && _focusRequest is not null && string.Equals(key, _focusRequest, StringComparison.Ordinal) && _focusId != id)
        {
            _focusId = id;
            _focusRequest = null;
            _caretTime = Input.Time;
            gained = true;
        }

        return _focusId == id;
    }

    /// <summary>
    /// The shared work of both fields: a press gives the focus (for the GUI's own buffer, a copy of
    /// <paramref name="unfocusedText"/>) and puts the cursor where it landed; the focused field applies
    /// the keyboard to its editor and is drawn with its cursor, clipped, and scrolled so the cursor
    /// shows. Returns whether the field has the focus.
    /// </summary>
    private bool EditField(int id, Rect rect, GuiStyle style, GuiTextEditor editor, bool focused, string unfocusedText)
    {
        var hovered = IsPointerOver(rect);
        _lastControlId = id;
        _lastControlHovered = hovered;
        var inner = Inner(rect, style);
        if (hovered && Input.PointerPressed)
        {
            if (!focused)
            {
                _focusId = id;
                _fieldScroll = 0f;
                focused = true;
                if (ReferenceEquals(editor, _fieldEditor))
                {
                    editor.SetText(unfocusedText);
                }
            }

            _pressOnFocus = true;
            _caretTime = Input.Time;
            editor.Cursor = CursorAt(editor.Text, style, Pointer.X - inner.X + _fieldScroll);
        }

        if (focused && editor.Apply(Input))
        {
            _caretTime = Input.Time;
        }

        var state = focused ? GuiControlState.Active : hovered ? GuiControlState.Hover : GuiControlState.Normal;
        _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, style, state, null, id, _scale));
        _items.Add(new GuiDrawItem(GuiDrawKind.ClipBegin, inner, style, state, null, id, _scale));
        var scroll = 0f;
        if (focused)
        {
            _focusSeen = true;
            var caretX = _texts.Width(editor.Text.AsSpan(0, editor.Cursor), style.FontSize, style.Bold);

            // Scrolled no more than it takes to keep the cursor inside the field. A field narrower
            // than the caret itself (a window shrunk to a sliver) shows the caret at its right edge.
            var least = MathF.Max(0f, caretX + CaretWidth - MathF.Max(0f, inner.Width));
            scroll = Math.Clamp(_fieldScroll, least, MathF.Max(least, caretX));
            _fieldScroll = scroll;
            if ((Input.Time - _caretTime) % CaretBlinkPeriod < CaretBlinkPeriod * 0.6)
            {
                _items.Add(new GuiDrawItem(GuiDrawKind.Caret, new Rect(inner.X + caretX - scroll, inner.Y, CaretWidth, inner.Height), style, state, null, id, _scale));
            }
        }

        var shown = focused ? editor.Text : unfocusedText;
        _items.Add(new GuiDrawItem(GuiDrawKind.Text, new Rect(inner.X - scroll, inner.Y, inner.Width + scroll, inner.Height), style, state, shown, id, _scale));
        _items.Add(new GuiDrawItem(GuiDrawKind.ClipEnd, inner, style, state, null, id, _scale));
        return focused;
    }

    /// <summary>The place between characters of <paramref name="text"/> nearest to <paramref name="x"/> units from its start.</summary>
    private int CursorAt(string text, GuiStyle style, float x)
    {
        var pen = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            var advance = _texts.Width(text.AsSpan(i, length), style.FontSize, style.Bold);
            if (x < pen + (advance * 0.5f))
            {
                return i;
            }

            pen += advance;
            i += length - 1;
        }

        return text.Length;
    }
}
