namespace Vantrel.Engine;

/// <summary>
/// A scope, made by <see cref="Log.Capture"/>, in which the entries written on the current flow of
/// execution go to <see cref="Sink"/> instead of the default sink. Disposing it restores the sink
/// that was in effect before. Scopes nest.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogSink? _previous;
    private bool _disposed;

    internal LogCapture(MemoryLogSink sink, ILogSink? previous)
    {
        Sink = sink;
        _previous = previous;
    }

    /// <summary>What was written while the scope was in effect.</summary>
    public MemoryLogSink Sink { get; }

    /// <summary>A copy of the entries captured so far.</summary>
    public IReadOnlyList<LogEntry> Entries => Sink.Entries;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Log.RestoreScoped(Sink, _previous);
    }
}
