using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The tagged logger: formats a line with the game time, the frame number and an optional tag
/// (by default "[{3}]{0:000.00}: {1}{2}", so "[120]003.25: [Net]connected"), writes it to the
/// engine's log at its level and, while file logging is on, keeps it in a buffer that
/// <see cref="FlushLogs"/> appends to a file in the data directory.
/// </summary>
/// <remarks>
/// Only builds that define DEBUG_LOG keep the calls of the logging operations; elsewhere they are
/// removed where they are called. A <see cref="LoggerParameters"/> in a scene sets the format, the
/// muted tags and file logging; without one, every tag is logged and nothing is buffered. The time
/// and frame come from <see cref="Runtime"/> (0 while none is set). Nothing is caught: a malformed
/// format reaches the caller. Main thread only.
/// </remarks>
public static class VtrLogger
{
    private const string DebugLogSwitch = "DEBUG_LOG";

    private static readonly Action<string, SceneObject?> _logOutput = static (line, context) => Vantrel.Engine.Log.Info(line, context);
    private static readonly Action<string, SceneObject?> _warningOutput = static (line, context) => Vantrel.Engine.Log.Warning(line, context);
    private static readonly Action<string, SceneObject?> _errorOutput = static (line, context) => Vantrel.Engine.Log.Error(line, context);

    private static List<string>? _logBuffer;

    /// <summary>The runtime whose clock stamps the lines and whose data directory holds the log file; the game sets it at launch.</summary>
    public static EngineRuntime? Runtime { get; set; }

    /// <summary>The buffered entries, each its level prefix followed by its line; empty before the first.</summary>
    public static IReadOnlyList<string> BufferedEntries => _logBuffer ?? (IReadOnlyList<string>)[];

    [Conditional(DebugLogSwitch)]
    public static void Log(string message) => DoLog(string.Empty, message, _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(object obj) => DoLog(string.Empty, TextOf(obj), _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(string tag, string message) => DoLog(tag, message, _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(string tag, object obj) => DoLog(tag, TextOf(obj), _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(string message, SceneObject context) => DoLog(string.Empty, message, context, _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(string tag, string message, SceneObject context) => DoLog(tag, message, context, _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(object obj, SceneObject context) => DoLog(string.Empty, TextOf(obj), context, _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void Log(string tag, object obj, SceneObject context) => DoLog(tag, TextOf(obj), context, _logOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogWarning(string message) => DoLog(string.Empty, message, _warningOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogWarning(string tag, string message) => DoLog(tag, message, _warningOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogWarning(string message, SceneObject context) => DoLog(string.Empty, message, context, _warningOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogWarning(string tag, string message, SceneObject context) => DoLog(tag, message, context, _warningOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogError(string message) => DoLog(string.Empty, message, _errorOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogError(string tag, string message) => DoLog(tag, message, _errorOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogError(string message, SceneObject context) => DoLog(string.Empty, message, context, _errorOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogException(Exception exception) => DoLog(string.Empty, FormatException(exception), _errorOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogException(string tag, Exception exception) => DoLog(tag, FormatException(exception), _errorOutput);

    [Conditional(DebugLogSwitch)]
    public static void LogException(Exception exception, SceneObject context) => DoLog(string.Empty, FormatException(exception), context, _errorOutput);

    /// <summary>"Exception caught:" followed by the exception's message, a line break and its stack trace.</summary>
    public static string FormatException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return "Exception caught:" + exception.Message + "\n" + exception.StackTrace;
    }

    /// <summary>The line of <paramref name="message"/> under <paramref name="tag"/> in the current format, time and frame.</summary>
    /// <exception cref="FormatException">The format of the <see cref="LoggerParameters"/> is malformed.</exception>
    public static string Format(string? tag, string? message)
    {
        var clock = Runtime?.Clock;
        var tagText = string.IsNullOrEmpty(tag) ? string.Empty : "[" + tag + "]";
        return string.Format(CultureInfo.InvariantCulture, LoggerParameters.LogFormat, clock?.Time ?? 0f, tagText, message, clock?.FrameCount ?? 0);
    }

    /// <summary>
    /// Appends the buffered entries, each followed by a line break, to <paramref name="fileName"/> in
    /// the data directory (made when missing) and empties the buffer; with nothing buffered, touches no file.
    /// When the write fails the error reaches the caller and the buffer keeps its entries.
    /// </summary>
    /// <exception cref="ArgumentException">The name is empty or leads out of the data directory.</exception>
    /// <exception cref="InvalidOperationException">No runtime is set.</exception>
    public static void FlushLogs(string fileName)
    {
        if (_logBuffer is not { Count: > 0 } buffer)
        {
            return;
        }

        var path = LogFilePath(fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, string.Join("\n", buffer) + "\n");
        buffer.Clear();
    }

    /// <summary>Drops the buffered entries, as at the start of the process; the runtime stays (a restart keeps its runtime).</summary>
    public static void ResetStaticState() => _logBuffer = null;

    /// <summary>The level prefix of an output: "Log  :", "Warn :", "Error:", or "" for any other.</summary>
    internal static string LoggerToStrging(Action<string, SceneObject?> output) =>
        ReferenceEquals(output, _logOutput) ? "Log  :"
        : ReferenceEquals(output, _warningOutput) ? "Warn :"
        : ReferenceEquals(output, _errorOutput) ? "Error:"
        : string.Empty;

    private static void DoLog(string tag, string message, Action<string, SceneObject?> output) => DoLog(tag, message, null, output);

    private static void DoLog(string tag, string message, SceneObject? context, Action<string, SceneObject?> output)
    {
        if (!LoggerParameters.IsTagEnabled(tag))
        {
            return;
        }

        var line = Format(tag, message);
        output(line, context);
        BufferLog(line, LoggerToStrging(output));
    }

    private static void BufferLog(string entry, string level)
    {
        if (LoggerParameters.IsFileLoggingEnabled)
        {
            (_logBuffer ??= []).Add(level + entry);
        }
    }

    private static string TextOf(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.ToString() ?? string.Empty;
    }

    private static string LogFilePath(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        var runtime = Runtime ?? throw new InvalidOperationException("The logger has no runtime, so it knows no data directory to write to.");
        var directory = Path.GetFullPath(runtime.Application.Environment.DataDirectory);
        var path = Path.GetFullPath(Path.Combine(directory, fileName));
        var inside = Path.GetRelativePath(directory, path);
        if (Path.IsPathRooted(inside) || inside == "." || inside == ".." || inside.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The log file '{fileName}' lies outside the data directory.", nameof(fileName));
        }

        return path;
    }
}
