using System.Text;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// A single-line edit buffer with a cursor: what a text field edits while it has focus. The cursor
/// is an index between characters (0 before the first, <see cref="Length"/> after the last); it
/// never splits a surrogate pair, and control characters (line breaks, tabs) are never inserted.
/// </summary>
/// <remarks>
/// <see cref="Text"/> is made anew only after an edit, so reading it every frame allocates nothing
/// while nothing changes. <see cref="Version"/> counts the edits that changed the text.
/// </remarks>
public sealed class GuiTextEditor
{
    private readonly StringBuilder _buffer = new();
    private string? _text = string.Empty;
    private int _cursor;

    /// <param name="maxLength">The most characters the buffer holds; typing beyond it is ignored.</param>
    public GuiTextEditor(int maxLength = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxLength);
        MaxLength = maxLength;
    }

    public int MaxLength { get; }

    public string Text => _text ??= _buffer.ToString();

    public int Length => _buffer.Length;

    /// <summary>The cursor's place, from 0 to <see cref="Length"/>; setting it clamps and keeps surrogate pairs whole.</summary>
    public int Cursor
    {
        get => _cursor;
        set => _cursor = Snap(Math.Clamp(value, 0, _buffer.Length));
    }

    /// <summary>Grows by one with every change of the text.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the text (control characters dropped, cut to <see cref="MaxLength"/>) and puts the cursor at its end.</summary>
    public void SetText(string? text)
    {
        var before = Text;
        if (string.Equals(before, text, StringComparison.Ordinal))
        {
            _cursor = _buffer.Length;
            return;
        }

        _buffer.Clear();
        _cursor = 0;
        Insert(text ?? string.Empty, countEdit: false);
        _cursor = _buffer.Length;
        _text = null;
        if (!string.Equals(before, Text, StringComparison.Ordinal))
        {
            Version++;
        }
    }

    public void Clear() => SetText(string.Empty);

    /// <summary>
    /// Inserts a character at the cursor and moves past it; control characters, halves of surrogate
    /// pairs (insert those as a string) and characters beyond <see cref="MaxLength"/> are ignored.
    /// Returns whether the text changed.
    /// </summary>
    public bool Insert(char character)
    {
        if (char.IsControl(character) || char.IsSurrogate(character) || _buffer.Length >= MaxLength)
        {
            return false;
        }

        _buffer.Insert(_cursor, character);
        _cursor++;
        Changed();
        return true;
    }

    /// <summary>Inserts text at the cursor as if typed character by character. Returns whether the text changed.</summary>
    public bool Insert(string text) => Insert(text, countEdit: true);

    /// <summary>Removes the character before the cursor (a whole surrogate pair). Returns whether the text changed.</summary>
    public bool Backspace()
    {
        if (_cursor == 0)
        {
            return false;
        }

        var start = _cursor - (IsPairEnd(_cursor) ? 2 : 1);
        _buffer.Remove(start, _cursor - start);
        _cursor = start;
        Changed();
        return true;
    }

    /// <summary>Removes the character after the cursor (a whole surrogate pair). Returns whether the text changed.</summary>
    public bool Delete()
    {
        if (_cursor == _buffer.Length)
        {
            return false;
        }

        _buffer.Remove(_cursor, IsPairEnd(_cursor + 2) ? 2 : 1);
        Changed();
        return true;
    }

    public void MoveLeft() => _cursor = _cursor == 0 ? 0 : _cursor - (IsPairEnd(_cursor) ? 2 : 1);

    public void MoveRight() => _cursor = _cursor == _buffer.Length ? _cursor : _cursor + (IsPairEnd(_cursor + 2) ? 2 : 1);

    public void MoveHome() => _cursor = 0;

    public void MoveEnd() => _cursor = _buffer.Length;

    /// <summary>
    /// Applies a frame of keyboard input: the editing keys pressed (Backspace, Delete, Left, Right,
    /// Home, End, in the order they came), then the characters typed. Returns whether the text changed.
    /// </summary>
    public bool Apply(GuiInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var version = Version;
        var keys = input.PressedKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case Key.Backspace: Backspace(); break;
                case Key.Delete: Delete(); break;
                case Key.Left: MoveLeft(); break;
                case Key.Right: MoveRight(); break;
                case Key.Home: MoveHome(); break;
                case Key.End: MoveEnd(); break;
            }
        }

        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            if (char.IsHighSurrogate(typed[i]) && i + 1 < typed.Count && char.IsLowSurrogate(typed[i + 1]))
            {
                InsertPair(typed[i], typed[i + 1]);
                i++;
            }
            else
            {
                Insert(typed[i]);
            }
        }

        return Version != version;
    }

    private bool Insert(string text, bool countEdit)
    {
        ArgumentNullException.ThrowIfNull(text);
        var changed = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                changed |= InsertPair(c, text[i + 1], countEdit: false);
                i++;
                continue;
            }

            if (!char.IsSurrogate(c) && !char.IsControl(c) && _buffer.Length < MaxLength)
            {
                _buffer.Insert(_cursor, c);
                _cursor++;
                changed = true;
            }
        }

        if (changed)
        {
            _text = null;
            if (countEdit)
            {
                Version++;
            }
        }

        return changed;
    }

    // A pair goes in whole or not at all, so the buffer never holds half a character.
    private bool InsertPair(char high, char low, bool countEdit = true)
    {
        if (_buffer.Length + 2 > MaxLength)
        {
            return false;
        }

        _buffer.Insert(_cursor, low).Insert(_cursor, high);
        _cursor += 2;
        _text = null;
        if (countEdit)
        {
            Version++;
        }

        return true;
    }

    // Whether the characters just before index end form a surrogate pair.
    private bool IsPairEnd(int end) =>
        end >= 2 && end <= _buffer.Length && char.IsHighSurrogate(_buffer[end - 2]) && char.IsLowSurrogate(_buffer[end - 1]);

    private int Snap(int index) => index > 0 && index < _buffer.Length && IsPairEnd(index + 1) ? index - 1 : index;

    private void Changed()
    {
        _text = null;
        Version++;
    }
}
