namespace Vantrel.Engine;

/// <summary>
/// Writes info entries to standard output and warnings and errors to standard error, one entry per
/// call (an exception's stack on the lines after its message).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>The one console sink; it holds no state.</summary>
    public static ConsoleLogSink Instance { get; } = new();

    private ConsoleLogSink()
    {
    }

    public void Write(in LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
    }
}
