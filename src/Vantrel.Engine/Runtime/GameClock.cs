namespace Vantrel.Engine;

/// <summary>
/// The clocks of one runtime, advanced by the frame loop. Scaled time runs at <see cref="TimeScale"/>
/// times real frame time; unscaled time does not; both advance by the frame's delta, which is capped
/// at <see cref="MaximumDeltaTime"/> so a stall is not replayed. During a physics step
/// <see cref="Time"/> reads the step's time and <see cref="DeltaTime"/> the fixed step length.
/// </summary>
public sealed class GameClock
{
    /// <summary>The physics step length, in scaled seconds.</summary>
    public const double DefaultFixedDeltaTime = 0.02;

    // Delays are often given as floats (0.1f is slightly above 0.1) while the clocks add up doubles,
    // so a time within this many seconds of a due time counts as having reached it.
    private const double DueTolerance = 1e-6;

    private double _time;
    private double _deltaTime;
    private double _fixedTime;
    private double _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _timeScale = 1f;
    private double _maximumDeltaTime = 0.25;
    private int _maxPhysicsStepsPerFrame = 8;
    private int _targetFrameRate = 60;

    /// <summary>Scaled game time since start-up (the step's time during a physics step).</summary>
    public float Time => (float)(InPhysicsStep ? _fixedTime : _time);

    /// <summary>Scaled time as a double, for long sessions.</summary>
    public double TimeAsDouble => InPhysicsStep ? _fixedTime : _time;

    /// <summary>The scaled length of this frame (the fixed step length during a physics step).</summary>
    public float DeltaTime => (float)(InPhysicsStep ? _fixedDeltaTime : _deltaTime);

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>The real length of this frame after the cap.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the runtime was made, from the backend's clock, uncapped (as of the start of this frame).</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>The time of the last physics step that ran (the current one during a step), in scaled seconds.</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>The physics step length in scaled seconds (default 0.02).</summary>
    public float FixedDeltaTime
    {
        get => (float)_fixedDeltaTime;
        set => FixedDeltaTimeAsDouble = value;
    }

    /// <summary>The physics step length as a double; setting it keeps exactly the value given.</summary>
    public double FixedDeltaTimeAsDouble
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0) || double.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step length is a positive number of seconds.");
            }

            _fixedDeltaTime = value;
        }
    }

    /// <summary>How many frames have begun (1 during the first frame).</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// The rate at which scaled time runs relative to real time: 0 pauses it (and the physics
    /// steps), 1 is normal. A negative value, as an eased tween of the time scale can overshoot to,
    /// counts as 0.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number.");
            }

            _timeScale = Math.Max(0f, value);
        }
    }

    /// <summary>The largest frame delta the clocks take (default 0.25 s); a longer stall is cut to it.</summary>
    public double MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum delta is a positive number of seconds.");
            }

            _maximumDeltaTime = value;
        }
    }

    /// <summary>The most physics steps one frame runs (default 8); time beyond them is dropped so a slow frame cannot snowball.</summary>
    public int MaxPhysicsStepsPerFrame
    {
        get => _maxPhysicsStepsPerFrame;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _maxPhysicsStepsPerFrame = value;
        }
    }

    /// <summary>The frame rate the backend paces to (default 60); 0 or less means as fast as possible.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value;
    }

    /// <summary>How many physics steps have begun since start-up.</summary>
    public long PhysicsStepCount { get; private set; }

    /// <summary>True while the physics-step callbacks run.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>The scaled time when the active scene was loaded, so <see cref="TimeSinceLevelLoad"/> can be read.</summary>
    internal double LevelLoadTime { get; set; }

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public float TimeSinceLevelLoad => (float)(TimeAsDouble - LevelLoadTime);

    /// <summary>Whether <paramref name="now"/> has reached <paramref name="due"/>, allowing for float delays.</summary>
    internal static bool HasReached(double now, double due) => now + DueTolerance >= due;

    /// <summary>
    /// Whether the clock part of a wait is over, for a wait queued in frame <paramref name="queuedFrame"/>
    /// and after physics step <paramref name="queuedStep"/>: an end-of-frame wait is over when its pass
    /// comes, a physics-step wait once a later step has begun, every other wait on the first later
    /// frame, and a timed one also once its <paramref name="wakeTime"/> is reached on its clock.
    /// </summary>
    internal bool HasWaited(RoutineWaitKind kind, int queuedFrame, long queuedStep, double wakeTime) => kind switch
    {
        RoutineWaitKind.EndOfFrame => true,

        // Queued during a step's own callbacks: wait for the following step.
        RoutineWaitKind.PhysicsStep => PhysicsStepCount > queuedStep,
        _ when FrameCount <= queuedFrame => false,
        RoutineWaitKind.ScaledSeconds => HasReached(TimeAsDouble, wakeTime),
        RoutineWaitKind.RealSeconds => HasReached(RealtimeSinceStartup, wakeTime),
        _ => true,
    };

    /// <summary>Starts a frame: <paramref name="rawDelta"/> is the real time since the last frame, <paramref name="realtime"/> the real time since the runtime was made.</summary>
    /// <returns>The frame's scaled delta.</returns>
    internal double BeginFrame(double rawDelta, double realtime)
    {
        var delta = Math.Clamp(rawDelta, 0, _maximumDeltaTime);
        FrameCount++;
        RealtimeSinceStartup = realtime;
        UnscaledDeltaTime = (float)delta;
        UnscaledTimeAsDouble += delta;
        _deltaTime = delta * _timeScale;
        _time += _deltaTime;
        return _deltaTime;
    }

    internal void BeginPhysicsStep()
    {
        _fixedTime += _fixedDeltaTime;
        PhysicsStepCount++;
        InPhysicsStep = true;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
