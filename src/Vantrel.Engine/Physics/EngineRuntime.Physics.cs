using Vantrel.Engine.Physics;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// The 2D physics world of this runtime. The game steps it (before <see cref="Physics3D"/>) in its
    /// own physics-step work; the frame loop never does. Enabled 2D colliders and bodies of live
    /// objects register here.
    /// </summary>
    public PhysicsWorld2D Physics2D { get; } = new();

    /// <summary>The 3D physics world of this runtime, stepped only by the game (see <see cref="Physics2D"/>).</summary>
    public PhysicsWorld3D Physics3D { get; } = new();
}
