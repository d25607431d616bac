using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Relays the engine's <see cref="ApplicationEvents"/> to the listener lists of
/// <see cref="IApplicationEventService"/>: the engine's quit becomes <see cref="ApplicationQuit"/>,
/// each pause or resume becomes <see cref="ApplicationPause"/> with the pause state.
/// </summary>
/// <remarks>
/// The lists exist from construction, so a consumer never finds them missing; the relay starts when
/// the container calls <see cref="Init"/> and ends with <see cref="Dispose"/>. Listeners are never
/// removed by the manager. A listener that throws is logged by the engine's event and stops the rest
/// of that invocation.
/// </remarks>
public sealed class ApplicationEventManager : IApplicationEventService, IDisposable
{
    private ApplicationEvents? _source;

    /// <inheritdoc/>
    public BetterEvent ApplicationQuit { get; } = new(BetterEvent.DefaultCapacity);

    /// <inheritdoc/>
    public BetterEvent<bool> ApplicationPause { get; } = new(BetterEvent.DefaultCapacity);

    /// <summary>Starts relaying <paramref name="applicationEvents"/>; called once, by the container, before any consumer receives the manager.</summary>
    /// <exception cref="InvalidOperationException">The manager relays events already.</exception>
    [Injected]
    public void Init(ApplicationEvents applicationEvents)
    {
        ArgumentNullException.ThrowIfNull(applicationEvents);
        if (_source is not null)
        {
            throw new InvalidOperationException("The application event manager relays events already.");
        }

        _source = applicationEvents;
        applicationEvents.Quit += ApplicationQuit.Invoke;
        applicationEvents.Pause += ApplicationPause.Invoke;
    }

    /// <summary>
    /// Stops relaying: the lists keep their listeners but are not raised by the engine's events any
    /// more. A root container that is replaced (a restart of the game) ends its manager this way, so
    /// the auto-saves of the unloaded scenes no longer save on pause and quit.
    /// </summary>
    public void Dispose()
    {
        if (_source is not { } source)
        {
            return;
        }

        source.Quit -= ApplicationQuit.Invoke;
        source.Pause -= ApplicationPause.Invoke;
        _source = null;
    }
}
