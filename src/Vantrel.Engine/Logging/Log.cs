namespace Vantrel.Engine;

/// <summary>
/// The engine's log: debug, info, warning and error, each with an optional context object (what the message
/// is about), and errors with an exception whose stack is written too.
/// </summary>
/// <remarks>
/// Entries go to the sink of the current flow of execution when a <see cref="Capture"/> scope is in
/// effect there, otherwise to <see cref="DefaultSink"/> (the console unless replaced). A capture scope
/// follows the flow of execution (it is visible to the code it calls and to the continuations of its
/// awaits, not to other threads or tests running at the same time), so tests running in parallel
/// each read back only their own entries. Open the scope in the test itself, not inside an async
/// helper, whose changes to the flow end when it returns.
/// </remarks>
public static class Log
{
    private static readonly AsyncLocal<ILogSink?> _scoped = new();
    private static ILogSink _defaultSink = ConsoleLogSink.Instance;

    /// <summary>
    /// The process-wide sink used where no capture scope is in effect. Setting null restores the
    /// console sink.
    /// </summary>
    public static ILogSink DefaultSink
    {
        get => Volatile.Read(ref _defaultSink);
        set => Volatile.Write(ref _defaultSink, value ?? ConsoleLogSink.Instance);
    }

    /// <summary>The sink that entries written here and now reach.</summary>
    public static ILogSink Sink => _scoped.Value ?? DefaultSink;

    /// <summary>A developer's trace line; the console prints it only while <see cref="ConsoleLogSink.ShowDebug"/> is set.</summary>
    public static void Debug(string message, object? context = null) => Write(LogLevel.Debug, message, context, null);

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context, null);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context, null);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context, null);

    /// <summary>An error with the exception that caused it; the sink writes the exception's stack.</summary>
    public static void Error(string message, Exception exception, object? context = null) =>
        Write(LogLevel.Error, message, context, exception);

    /// <summary>An error whose message is the exception's own message; the sink writes its stack.</summary>
    public static void Exception(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, exception.Message, context, exception);
    }

    /// <summary>Writes one entry to the current sink.</summary>
    public static void Write(LogLevel level, string message, object? context, Exception? exception) =>
        Sink.Write(new LogEntry(level, message ?? string.Empty, context, exception));

    /// <summary>
    /// Sends what the current flow of execution writes to a new in-memory sink until the returned
    /// scope is disposed.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(new MemoryLogSink(), _scoped.Value);
        _scoped.Value = capture.Sink;
        return capture;
    }

    internal static void RestoreScoped(ILogSink ending, ILogSink? previous)
    {
        // A scope disposed out of order leaves the inner scope in place rather than resurrecting a
        // sink that is already finished.
        if (ReferenceEquals(_scoped.Value, ending))
        {
            _scoped.Value = previous;
        }
    }
}
