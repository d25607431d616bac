namespace Vantrel.Engine;

/// <summary>Severity of a log entry, in increasing order.</summary>
public enum LogLevel
{
    /// <summary>A developer's trace line: kept by every sink but printed by the console only when asked.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
