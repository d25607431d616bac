namespace Vantrel;

/// <summary>
/// One-shot timers of the round, each a Game entity that <see cref="TimerSystem"/> fires once its
/// clock is past the due time. Destroying the returned entity cancels the timer; the reset of the
/// Game context at a level load discards every pending one without firing it.
/// </summary>
public class TimerService
{
    private readonly Contexts _contexts;
    private readonly FrameTimer _frameTimer;

    public TimerService(Contexts contexts, FrameTimer frameTimer)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(frameTimer);
        _contexts = contexts;
        _frameTimer = frameTimer;
    }

    public float Time => _frameTimer.ScaledTime;

    public float UnscaledTime => _frameTimer.UnscaledTime;

    public float SimulationTime => _frameTimer.SimulationTime;

    /// <summary>
    /// Runs <paramref name="callback"/> at the first physics step whose clock of <paramref name="timeMode"/>
    /// is past its value now plus <paramref name="delay"/> (which may be 0 or negative).
    /// </summary>
    public GameEntity SetTimer(float delay, TimeMode timeMode, Action callback)
    {
        var now = timeMode switch
        {
            TimeMode.Scaled => Time,
            TimeMode.Unscaled => UnscaledTime,
            _ => SimulationTime,
        };
        var entity = _contexts.game.CreateEntity();
        entity.AddTimer(now + delay, timeMode, callback);
        return entity;
    }

    /// <summary>A timer on the scaled clock.</summary>
    public GameEntity SetTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Scaled, callback);

    public GameEntity SetUnscaledTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Unscaled, callback);

    public GameEntity SetSimulationTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Simulation, callback);
}
