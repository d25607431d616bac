namespace Vantrel.Engine;

/// <summary>
/// What the console shows: the lines entered and what came back, oldest first, the oldest dropped
/// once <see cref="Capacity"/> is reached. <see cref="LineWritten"/> tells an overlay or a mirror
/// (the log, standard output) about each new line.
/// </summary>
public sealed class ConsoleOutput
{
    private readonly Queue<ConsoleOutputLine> _lines = new();

    public ConsoleOutput(int capacity = 500)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
    }

    /// <summary>Raised after a line is written.</summary>
    public event Action<ConsoleOutputLine>? LineWritten;

    public int Capacity { get; }

    /// <summary>A copy of the lines kept, oldest first.</summary>
    public IReadOnlyList<ConsoleOutputLine> Lines => _lines.ToArray();

    public void Write(ConsoleLineKind kind, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var line = new ConsoleOutputLine(kind, text);
        if (_lines.Count == Capacity)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue(line);
        LineWritten?.Invoke(line);
    }

    public void Clear() => _lines.Clear();
}
