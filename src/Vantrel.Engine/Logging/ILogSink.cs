namespace Vantrel.Engine;

/// <summary>
/// Receives every entry written through <see cref="Log"/>. A sink may be called from any thread, so
/// implementations that keep state must guard it; a sink must not throw.
/// </summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
