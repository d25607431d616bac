namespace Vantrel.Engine;

/// <summary>
/// Writes info entries (and debug entries while <see cref="ShowDebug"/> is set) to standard output
/// and warnings and errors to standard error, one entry per call (an exception's stack on the lines
/// after its message).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>The one console sink; it holds no state.</summary>
    public static ConsoleLogSink Instance { get; } = new();

    private ConsoleLogSink()
    {
    }

    /// <summary>Whether debug entries are printed; off unless a developer asks for them (the game's --verbose).</summary>
    public static bool ShowDebug { get; set; }

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug && !ShowDebug)
        {
            return;
        }

        var writer = entry.Level <= LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
    }
}
