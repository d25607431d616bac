using System.Runtime.InteropServices;

namespace Vantrel.Engine;

/// <summary>
/// Turns the system's requests to end the process (SIGTERM, SIGINT from Ctrl+C, SIGHUP when the
/// terminal goes away) into the application's normal quit: the frame loop raises the quit event,
/// the storages save and the preferences are committed, as when the window is closed. A second
/// request while the first is still being served ends the process at once, so a game that hangs
/// can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly ApplicationEvents _events;
    private readonly List<PosixSignalRegistration> _registrations = [];

    private QuitSignals(ApplicationEvents events) => _events = events;

    /// <summary>Starts serving the signals for <paramref name="events"/>, until disposed.</summary>
    public static QuitSignals Register(ApplicationEvents events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var signals = new QuitSignals(events);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // The system has no such signal (SIGHUP off Unix): nothing to serve.
            }
        }

        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_events.IsQuitRequested)
        {
            return;
        }

        // Runs on a thread of its own: the request is only a flag that the frame loop reads.
        context.Cancel = true;
        _events.RequestQuit();
    }
}
