namespace Vantrel.Engine;

/// <summary>What a routine, or a task of <see cref="FrameAwaits"/>, waits for.</summary>
internal enum RoutineWaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    PhysicsStep,
    Until,
    While,
}
