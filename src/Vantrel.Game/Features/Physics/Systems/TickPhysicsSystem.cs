using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Steps the 2D world, then the 3D world, by one physics step each time the tree runs. The worlds'
/// contact callbacks run inside these calls, so the Input entities they make are there for the rest
/// of the same physics step.
/// </summary>
public sealed class TickPhysicsSystem : IExecuteSystem
{
    [Injected]
    private FrameTimer _frameTimer = null!;

    [Injected]
    private EngineRuntime _runtime = null!;

    public void Execute()
    {
        _runtime.Physics2D.Simulate(_frameTimer.FixedStep);
        _runtime.Physics3D.Simulate(_frameTimer.FixedStep);
    }
}
