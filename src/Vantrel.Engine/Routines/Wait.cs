namespace Vantrel.Engine;

/// <summary>
/// The waits a routine can yield. Frame-based waits (next frame, seconds, conditions) are checked in
/// the routine pass of step 4 of the frame and never resume in the frame in which they were yielded.
/// </summary>
public static class Wait
{
    /// <summary>Resume in the routine pass of the next frame (the same as yielding null).</summary>
    public static RoutineWait NextFrame { get; } = new(RoutineWaitKind.NextFrame);

    /// <summary>Resume after rendering, in step 5 of this frame (of the next one when yielded in step 5).</summary>
    public static RoutineWait EndOfFrame { get; } = new(RoutineWaitKind.EndOfFrame);

    /// <summary>Resume after the physics-step callbacks of the next physics step (none run at time scale 0).</summary>
    public static RoutineWait PhysicsStep { get; } = new(RoutineWaitKind.PhysicsStep);

    /// <summary>Resume on the first frame on which <paramref name="seconds"/> of scaled time have passed; 0 means the next frame.</summary>
    public static RoutineWait Seconds(float seconds) => new(RoutineWaitKind.ScaledSeconds, CheckSeconds(seconds));

    /// <summary>Resume once <paramref name="seconds"/> of real time have passed, and at least one frame later.</summary>
    public static RoutineWait RealSeconds(float seconds) => new(RoutineWaitKind.RealSeconds, CheckSeconds(seconds));

    /// <summary>Resume on the first frame, from the next one on, on which <paramref name="condition"/> is true.</summary>
    public static RoutineWait Until(Func<bool> condition) =>
        new(RoutineWaitKind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resume on the first frame, from the next one on, on which <paramref name="condition"/> is false.</summary>
    public static RoutineWait While(Func<bool> condition) =>
        new(RoutineWaitKind.While, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    private static double CheckSeconds(float seconds) =>
        float.IsNaN(seconds) ? throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait is a number of seconds.") : Math.Max(0, seconds);
}
