namespace Vantrel.Engine;

/// <summary>
/// One message handed to a <see cref="ILogSink"/>. <see cref="Context"/> is the object the message is
/// about (usually a scene object or component), or null; <see cref="Exception"/> is set for errors
/// that carry one, and sinks are expected to print its stack.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception)
{
    /// <summary>
    /// The entry as one text: level, message, the context's text form in brackets when there is one,
    /// and the exception (type, message and stack) on the following lines.
    /// </summary>
    public override string ToString()
    {
        var text = Context is null ? $"{Level}: {Message}" : $"{Level}: {Message} [{Context}]";
        return Exception is null ? text : text + Environment.NewLine + Exception;
    }
}
