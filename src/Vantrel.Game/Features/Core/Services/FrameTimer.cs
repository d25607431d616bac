using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// The clock values of the frame or physics step that is running, refreshed by
/// <see cref="GameController"/> before each tree pass so that the systems read one consistent set
/// of times for the whole pass.
/// </summary>
public class FrameTimer
{
    [SuppressMessage("Style", "IDE1006", Justification = "Established constant name")]
    public const int maxStepsPerFrame = 3;

    private readonly GameClock _clock;

    /// <summary>Sets the target frame rate to 60 and reads the physics step length once.</summary>
    public FrameTimer(GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        _clock.TargetFrameRate = 60;
        FixedStep = _clock.FixedDeltaTime;
    }

    /// <summary>The frame's length during a frame, the physics step length during a physics step.</summary>
    public float DeltaTime { get; set; }

    /// <summary>Game time of the current frame or step, affected by the time scale.</summary>
    public float ScaledTime { get; set; }

    /// <summary>Real seconds since start-up, read at the last refresh.</summary>
    public float SimulationTime { get; set; }

    /// <summary>Game time of the current frame or step, not affected by the time scale.</summary>
    public float UnscaledTime { get; set; }

    /// <summary>The physics step length read by the constructor; later changes of the host's step are not picked up.</summary>
    public float FixedStep { get; set; }

    /// <summary>Refreshes the values from the host clock, in this order: delta, simulation, unscaled and scaled time.</summary>
    public void Update()
    {
        DeltaTime = _clock.DeltaTime;
        SimulationTime = (float)_clock.RealtimeSinceStartup;
        UnscaledTime = _clock.UnscaledTime;
        ScaledTime = _clock.Time;
    }
}
