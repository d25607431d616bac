namespace Vantrel.Engine;

/// <summary>
/// What a routine yields to say when it resumes; made by <see cref="Wait"/>. A routine may also
/// yield null (the next frame), another <see cref="Routine"/> or a nested iterator (resume when it
/// ends) or a <see cref="Task"/> (resume on the first frame after it completes).
/// </summary>
public sealed class RoutineWait
{
    internal RoutineWait(RoutineWaitKind kind, double seconds = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    internal RoutineWaitKind Kind { get; }

    internal double Seconds { get; }

    internal Func<bool>? Condition { get; }
}
