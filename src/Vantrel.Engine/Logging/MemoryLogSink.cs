namespace Vantrel.Engine;

/// <summary>
/// Keeps every entry in memory, in the order written, for tests to read back. Safe to write from
/// several threads.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();

    /// <summary>A copy of the entries written so far.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return _entries.ToArray();
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_lock)
        {
            _entries.Add(entry);
        }
    }

    /// <summary>The entries of one level, in the order written.</summary>
    public IReadOnlyList<LogEntry> OfLevel(LogLevel level) => Entries.Where(e => e.Level == level).ToArray();

    /// <summary>Whether an entry of <paramref name="level"/> has a message containing <paramref name="text"/> (ordinal).</summary>
    public bool Contains(LogLevel level, string text) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
        }
    }
}
