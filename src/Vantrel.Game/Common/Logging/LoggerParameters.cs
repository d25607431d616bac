using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The scene singleton that configures <see cref="VtrLogger"/>: the tags whose messages are muted,
/// whether lines are also kept for the log file, the line format and the file with its flush period.
/// While none exists the logger uses <see cref="DEFAULT_LOG_FORMAT"/>, logs every tag and buffers nothing.
/// </summary>
/// <remarks>
/// Format placeholders: {0} the game time in seconds, {1} the tag in brackets (nothing for no tag),
/// {2} the message, {3} the frame number. <see cref="FlushRoutine"/> appends the buffer to the file
/// once a period while started; nothing starts it by itself.
/// </remarks>
public sealed class LoggerParameters : Manager<LoggerParameters>
{
    /// <summary>The format used when no parameters exist.</summary>
    public const string DEFAULT_LOG_FORMAT = "[{3}]{0:000.00}: {1}{2}";

    private List<string>? _tagFilter;
    private bool _logToFile;
    private string _logFormat = DEFAULT_LOG_FORMAT;

    [Toggle(nameof(_logToFile))]
    private float _flushInterval = 1f;

    private string _logFileName = string.Empty;

    /// <summary>Whether a tag's messages are logged: true without parameters or filter, else when the filter lacks the tag (exact comparison).</summary>
    public static bool IsTagEnabled(string tag) =>
        !HasInstance || Instance!._tagFilter is not { } filter || !filter.Contains(tag, StringComparer.Ordinal);

    /// <summary>Whether lines are kept for the log file: parameters exist and ask for it.</summary>
    public static bool IsFileLoggingEnabled => HasInstance && Instance!._logToFile;

    /// <summary>The line format of the parameters, or <see cref="DEFAULT_LOG_FORMAT"/> without them.</summary>
    public static string LogFormat => HasInstance ? Instance!._logFormat : DEFAULT_LOG_FORMAT;

    /// <summary>The tags whose messages are muted; null or empty mutes none.</summary>
    public List<string>? TagFilter
    {
        get => _tagFilter;
        set => _tagFilter = value;
    }

    /// <summary>Keep formatted lines in the file buffer as well.</summary>
    public bool LogToFile
    {
        get => _logToFile;
        set => _logToFile = value;
    }

    /// <summary>The line format (see the remarks).</summary>
    public string Format
    {
        get => _logFormat;
        set => _logFormat = value ?? DEFAULT_LOG_FORMAT;
    }

    /// <summary>Seconds of game time between two flushes of <see cref="FlushRoutine"/>.</summary>
    public float FlushInterval
    {
        get => _flushInterval;
        set => _flushInterval = value;
    }

    /// <summary>The log file, relative to the data directory.</summary>
    public string LogFileName
    {
        get => _logFileName;
        set => _logFileName = value ?? string.Empty;
    }

    /// <summary>While the component is enabled: waits the flush period of game time, then appends the buffer to the log file, again and again.</summary>
    public IEnumerator FlushRoutine()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(_flushInterval);
            VtrLogger.FlushLogs(_logFileName);
        }
    }
}
