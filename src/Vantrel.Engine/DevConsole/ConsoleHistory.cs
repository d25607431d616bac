namespace Vantrel.Engine;

/// <summary>
/// The lines entered in the console, oldest first, with a cursor for stepping back and forth through
/// them as the up and down keys do. Blank lines and a line equal to the one before are not kept; the
/// oldest lines go once <see cref="Capacity"/> is reached. Adding a line puts the cursor back past
/// the newest line.
/// </summary>
public sealed class ConsoleHistory
{
    private readonly List<string> _lines = [];
    private int _cursor;

    public ConsoleHistory(int capacity = 100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
    }

    public int Capacity { get; }

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!string.IsNullOrWhiteSpace(line) && (_lines.Count == 0 || _lines[^1] != line))
        {
            if (_lines.Count == Capacity)
            {
                _lines.RemoveAt(0);
            }

            _lines.Add(line);
        }

        _cursor = _lines.Count;
    }

    /// <summary>
    /// The line before the cursor, moving the cursor onto it; the oldest line again when the cursor is
    /// on it already; null when the history is empty.
    /// </summary>
    public string? Previous()
    {
        if (_lines.Count == 0)
        {
            return null;
        }

        _cursor = Math.Max(0, _cursor - 1);
        return _lines[_cursor];
    }

    /// <summary>
    /// The line after the cursor, moving the cursor onto it; the empty text (a fresh line) when the
    /// cursor moves past the newest line.
    /// </summary>
    public string Next()
    {
        _cursor = Math.Min(_lines.Count, _cursor + 1);
        return _cursor == _lines.Count ? string.Empty : _lines[_cursor];
    }
}
