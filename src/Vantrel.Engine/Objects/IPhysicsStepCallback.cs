namespace Vantrel.Engine;

/// <summary>
/// A component that implements this gets <see cref="OnPhysicsStep"/> once per fixed physics step
/// (zero or more times a frame, none at time scale 0); during the call the clock reads the step's
/// time and <see cref="GameClock.FixedDeltaTime"/> as its delta. The same activity rules as
/// <see cref="IFrameCallback"/> apply.
/// </summary>
public interface IPhysicsStepCallback
{
    void OnPhysicsStep();
}
