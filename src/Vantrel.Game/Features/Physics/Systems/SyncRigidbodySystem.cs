/*
 * Mirrors physics state one way, from rigid bodies to entities. PhysicsSystem adds it after
 * TickPhysicsSystem, so the copied values are those of the step just simulated.
 */
using Vantrel.Entities;

namespace Vantrel;

/// <summary>After each step, copies every rigid body's position, rotation and velocity into its entity.</summary>
public sealed class SyncRigidbodySystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bodies;
    /// <summary>
    /// Reused on each run, which saves allocating a new list per physics step.
    /// </summary>
    private readonly List<GameEntity> _buffer = [];

    public SyncRigidbodySystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _bodies = contexts.game.GetGroup(GameMatcher.RigidBody);
    }

    public void Execute()
    {
        foreach (var entity in _bodies.GetEntities(_buffer))
        {
            // Guards the read below against a buffered entity that no longer has its body.
            if (!entity.hasRigidBody)
            {
                continue;
            }

            var body = entity.rigidBody.value;
            // The body is the source: a value set only on the component is lost at the next run.
            entity.ReplacePosition(body.Position);
            entity.ReplaceRotation(body.Rotation);
            entity.ReplaceVelocity(body.Velocity);
        }
    }
}
