/*
 * Checks what entities and transforms take over from a RigidBody3D. Processors named on a
 * SceneObjectEntity link the body and the collider to the entity when it is made, and each physics
 * step then copies position, rotation and velocity across. InterpolateRigidBody is tested on its
 * own: it places a transform between the body's last two steps. As elsewhere with ContactScene,
 * one step after loading is needed before an entity can be read.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Physics;

[Collection(BootedGameCollection.Name)]
public sealed class RigidBodySyncTests : IDisposable
{
    // Away from the level's own colliders (the player's reach).
    private static readonly Vector3 _near = new(40f, 0f, 0f);

    private readonly BootedGame _game = BootedGame.InMainMenu();
    private readonly ContactScene _scene;

    public RigidBodySyncTests() => _scene = new ContactScene(_game);

    [Fact]
    public void Each_step_the_entity_gets_the_bodys_position_rotation_and_velocity()
    {
        SceneObject mover = null!;
        // The processors are given by type name; they are what puts the rigidBody and collider
        // components on the entity.
        _scene.Load(scene => mover = ContactScene.Body(scene, "Mover", new Vector3(1f, 2f, 0f), ColliderKind.Trigger, nameof(AddRigidBodyComponent), nameof(AddColliderComponent)));
        _game.StepPhysics();
        var body = mover.GetComponent<RigidBody3D>()!;
        body.Velocity = new Vector3(-2f, 0f, 0f);

        _game.StepPhysics();

        var entity = mover.GetComponent<SceneObjectEntity>()!.Entity!;
        Assert.Same(body, entity.rigidBody.value);
        Assert.Same(mover.GetComponent<Collider3D>(), entity.collider.value);
        // The entity can also be found from its collider, so that index has to be filled along
        // with the component.
        Assert.Same(entity, _game.Contexts.game.GetEntityWithCollider(entity.collider.value));
        Assert.Equal(body.Position, entity.position.value);
        // The body starts at X = 1 and moves at -2, so a value below 1 shows that the copy was
        // taken after the move and is not the starting position.
        Assert.True(entity.position.value.X < 1f);
        Assert.Equal(body.Velocity, entity.velocity.value);
        Assert.Equal(body.Rotation, entity.rotation.value);
    }

    [Fact]
    public void A_body_added_after_the_entity_was_made_is_not_followed_and_a_missing_collider_is_an_authoring_error()
    {
        SceneObject late = null!;
        // Capturing starts before the load because the error is written while the object starts.
        using var log = Log.Capture();
        _scene.Load(scene =>
        {
            late = scene.CreateObject("Late");
            late.AddComponent<SceneObjectEntity>().componentProcessors =
            [
                new SceneObjectEntity.ComponentProcessors { componentProcessor = nameof(AddRigidBodyComponent) },
                new SceneObjectEntity.ComponentProcessors { componentProcessor = nameof(AddColliderComponent) },
            ];
        });
        _game.StepPhysics();
        // The entity already exists, and its processors are not run again for a body that arrives
        // later.
        late.AddComponent<RigidBody3D>();

        _game.StepPhysics();

        var entity = late.GetComponent<SceneObjectEntity>()!.Entity!;
        Assert.False(entity.hasRigidBody);
        Assert.False(entity.hasPosition);
        Assert.False(entity.hasCollider);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Late'", StringComparison.Ordinal) && e.Message.Contains(nameof(AddColliderComponent), StringComparison.Ordinal));
    }

    [Fact]
    public void The_interpolation_shows_the_older_step_right_after_a_step_and_moves_towards_the_newer_one()
    {
        SceneObject mover = null!;
        SceneObject shown = null!;
        _scene.Load(scene =>
        {
            mover = ContactScene.Body(scene, "Mover", _near, ColliderKind.Trigger);
            shown = scene.CreateObject("Shown");
            shown.AddComponent<InterpolateRigidBody>().rigidBody = mover.GetComponent<RigidBody3D>()!;
        });
        _game.StepPhysics();
        var body = mover.GetComponent<RigidBody3D>()!;
        body.Velocity = new Vector3(10f, 0f, 0f);
        _game.StepPhysics();
        // Two steps at constant velocity, so the last two positions differ by exactly one step of
        // travel.
        _game.StepPhysics();

        var clock = _game.Host.Clock;
        // The share of a step that has passed since the last one. With a step of 0.02 s and 0.005
        // s passed, t is 0.25; a body that went from 40.2 to 40.4 is then shown at 40.25.
        var t = Math.Clamp((clock.Time - clock.FixedTime) / clock.FixedDeltaTime, 0f, 1f);
        var expected = Vector3.Lerp(body.Position - (body.Velocity * clock.FixedDeltaTime), body.Position, t);
        Assert.Equal(expected.X, shown.Transform.Position.X, 3);
        // At t = 1 the shown position has caught up with the body, so being strictly behind is
        // only required before that.
        Assert.True(shown.Transform.Position.X < body.Position.X || t == 1f);
    }

    public void Dispose() => _game.Dispose();
}
