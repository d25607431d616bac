using _Game.Sources.Features.Timer.Components;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Once per physics step, fires every timer whose clock is strictly past its due time, in the
/// group's order, from a snapshot taken first (a timer set by a callback waits for the next step).
/// A timer's entity is destroyed before its callback runs, so a callback that fails cannot fire it
/// again; the failure is logged and the timers after it still fire. A timer destroyed earlier in the
/// same pass is skipped, and one of an unknown clock never fires.
/// </summary>
public sealed class TimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _timers;
    private readonly List<GameEntity> _buffer = [];

    [Injected]
    private FrameTimer _frameTimer = null!;

    public TimerSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _timers = contexts.game.GetGroup(GameMatcher.Timer);
    }

    public void Execute()
    {
        foreach (var entity in _timers.GetEntities(_buffer))
        {
            if (!entity.isEnabled || !entity.hasTimer || !IsDue(entity.timer))
            {
                continue;
            }

            var callback = entity.timer.callback;
            entity.Destroy();
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Error("A timer's callback failed.", exception);
            }
        }

        _buffer.Clear();
    }

    private bool IsDue(TimerComponent timer)
    {
        float now;
        switch (timer.timeMode)
        {
            case TimeMode.Scaled:
                now = _frameTimer.ScaledTime;
                break;
            case TimeMode.Unscaled:
                now = _frameTimer.UnscaledTime;
                break;
            case TimeMode.Simulation:
                now = _frameTimer.SimulationTime;
                break;
            default:
                return false;
        }

        return now > timer.dueTime;
    }
}
