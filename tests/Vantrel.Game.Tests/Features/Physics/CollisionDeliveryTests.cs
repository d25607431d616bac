/*
 * Follows a physics contact from the colliders through CollisionEventsDetector to the trigger and
 * collision entities of the input context. ContactScene builds the objects and logs those entities
 * as they are added; the tests read that log, because the entities themselves are gone when the
 * step ends. Most scenarios load the objects apart, step once so that they start and get their
 * entities, then move one into reach and step again. The remaining ones check which contacts are
 * dropped for want of an entity.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Physics;

[Collection(BootedGameCollection.Name)]
public sealed class CollisionDeliveryTests : IDisposable
{
    // Away from the level's own colliders (the player's reach).
    private static readonly Vector3 _near = new(40f, 0f, 0f);
    /// <summary>
    /// Twenty units from _near, so a body parked here touches nothing at _near until a test moves
    /// it.
    /// </summary>
    private static readonly Vector3 _far = new(60f, 0f, 0f);

    private readonly BootedGame _game = BootedGame.InMainMenu();
    private readonly ContactScene _scene;

    /// <summary>
    /// The log subscribes to the input groups here, before any scene is loaded, so contacts from
    /// the very first step would be seen too.
    /// </summary>
    public CollisionDeliveryTests() => _scene = new ContactScene(_game);

    /// <summary>
    /// Three steps in touch give Enter, then Stay twice when stays are on; the step after the move
    /// away gives Exit, and the last one adds nothing.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { CollisionEventType.Enter, CollisionEventType.Exit })]
    [InlineData(true, new[] { CollisionEventType.Enter, CollisionEventType.Stay, CollisionEventType.Stay, CollisionEventType.Exit })]
    public void A_trigger_reports_enter_and_exit_and_stay_once_per_step_only_when_asked(bool detectStay, CollisionEventType[] expected)
    {
        SceneObject detector = null!;
        SceneObject other = null!;
        _scene.Load(scene =>
        {
            detector = ContactScene.Body(scene, "Detector", _near, ColliderKind.Trigger);
            detector.AddComponent<CollisionEventsDetector>().detectStayEvents = detectStay;
            other = ContactScene.Body(scene, "Other", _far, ColliderKind.Solid);
        });
        // Gives both objects their entities while they are still apart. Without this step the
        // first contact would be dropped.
        _game.StepPhysics();

        other.GetComponent<RigidBody3D>()!.Teleport(_near + new Vector3(0.5f, 0f, 0f), Quaternion.Identity);
        StepPhysics(3);
        other.GetComponent<RigidBody3D>()!.Teleport(_far, Quaternion.Identity);
        StepPhysics(2);

        Assert.Equal(expected, _scene.Triggers.Select(t => t.Type));
        Assert.All(_scene.Triggers, t => Assert.Same(EntityOf(detector), t.Detector));
        Assert.All(_scene.Triggers, t => Assert.Same(EntityOf(other), t.Other));
        // One trigger collider in the pair is enough to make it a trigger contact, even though the
        // other side is solid.
        Assert.Empty(_scene.Collisions);
    }

    [Fact]
    public void Two_detectors_that_touch_each_report_the_contact_and_the_entities_end_with_the_step()
    {
        SceneObject first = null!;
        SceneObject second = null!;
        _scene.Load(scene =>
        {
            first = ContactScene.Body(scene, "First", _near, ColliderKind.Trigger);
            first.AddComponent<CollisionEventsDetector>();
            second = ContactScene.Body(scene, "Second", _far, ColliderKind.Trigger);
            second.AddComponent<CollisionEventsDetector>();
        });
        _game.StepPhysics();

        second.GetComponent<RigidBody3D>()!.Teleport(_near + new Vector3(0.4f, 0f, 0f), Quaternion.Identity);
        _game.StepPhysics();

        // One touch makes two entries with the roles swapped, since each side has its own
        // detector.
        Assert.Equal(2, _scene.Triggers.Count);
        Assert.Contains((EntityOf(first), EntityOf(second), CollisionEventType.Enter), _scene.Triggers);
        Assert.Contains((EntityOf(second), EntityOf(first), CollisionEventType.Enter), _scene.Triggers);
        // The group is already empty after the step, although the log holds two entries; code that
        // wants these entities has to read them within the step.
        Assert.Equal(0, _game.Contexts.input.GetGroup(InputMatcher.Trigger).Count);
    }

    [Fact]
    public void Solid_contacts_become_collision_entities_with_the_contact_record()
    {
        SceneObject detector = null!;
        SceneObject other = null!;
        _scene.Load(scene =>
        {
            detector = ContactScene.Body(scene, "Detector", _near, ColliderKind.Solid);
            detector.AddComponent<CollisionEventsDetector>();
            other = ContactScene.Body(scene, "Other", _far, ColliderKind.Solid);
        });
        _game.StepPhysics();

        other.GetComponent<RigidBody3D>()!.Teleport(_near + new Vector3(0.6f, 0f, 0f), Quaternion.Identity);
        _game.StepPhysics();

        var (found, with, type, record) = Assert.Single(_scene.Collisions);
        Assert.Same(EntityOf(detector), found);
        Assert.Same(EntityOf(other), with);
        Assert.Equal(CollisionEventType.Enter, type);
        // The record names the collider of the other side, not the detector's own.
        Assert.Same(other.GetComponent<Collider3D>(), record.Collider);
    }

    [Fact]
    public void A_contact_found_before_the_detector_has_its_entity_is_dropped()
    {
        _scene.Load(scene =>
        {
            ContactScene.Body(scene, "Detector", _near, ColliderKind.Trigger).AddComponent<CollisionEventsDetector>();
            // Placed in touch from the start, unlike the other scenarios, so the contact begins in
            // the step when the detector has no entity yet.
            ContactScene.Body(scene, "Other", _near + new Vector3(0.4f, 0f, 0f), ColliderKind.Solid);
        });

        // The first step of the scene runs before its objects start and make their entities.
        StepPhysics(3);

        // The lost Enter is not made up for in the two later steps, when the entity exists.
        Assert.Empty(_scene.Triggers);
    }

    [Fact]
    public void A_contact_with_an_object_without_an_entity_above_its_collider_or_a_detector_without_one_is_dropped()
    {
        SceneObject unbound = null!;
        _scene.Load(scene =>
        {
            ContactScene.Body(scene, "Detector", _near, ColliderKind.Trigger).AddComponent<CollisionEventsDetector>();
            // Has a collider but no SceneObjectEntity on itself or above it, so a detector that
            // touches it finds no entity to name.
            unbound = scene.CreateObject("Unbound");
            unbound.Transform.Position = _far;
            unbound.AddComponent<SphereCollider3D>();

            // A detector on an object without an entity binding has nothing to report to.
            var lone = scene.CreateObject("Lone");
            // Shares _far with Unbound, so this detector without an entity is in touch from
            // loading until Unbound is moved away.
            lone.Transform.Position = _far;
            lone.AddComponent<SphereCollider3D>().Kind = ColliderKind.Trigger;
            lone.AddComponent<RigidBody3D>().Motion = BodyMotion.Kinematic;
            lone.AddComponent<CollisionEventsDetector>();
        });
        _game.StepPhysics();

        // Unbound has no body to teleport, so its transform is moved; this brings it to the
        // detector that does have an entity.
        unbound.Transform.Position = _near;
        StepPhysics(2);

        Assert.Empty(_scene.Triggers);
    }

    [Fact]
    public void The_other_side_found_on_an_ancestor_of_its_collider_is_reported()
    {
        SceneObject parent = null!;
        _scene.Load(scene =>
        {
            ContactScene.Body(scene, "Detector", _near, ColliderKind.Trigger).AddComponent<CollisionEventsDetector>();
            parent = scene.CreateObject("Parent");
            parent.Transform.Position = _far;
            parent.AddComponent<SceneObjectEntity>();
            // The collider sits on the child and the entity on the parent, so the lookup has to
            // climb from the collider.
            var child = scene.CreateObject("Child", parent.Transform);
            child.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
            child.AddComponent<SphereCollider3D>();
        });
        _game.StepPhysics();

        // Moving the parent carries the child's collider along, to 0.3 from the detector's centre.
        parent.Transform.Position = _near;
        StepPhysics(2);

        Assert.Same(EntityOf(parent), Assert.Single(_scene.Triggers).Other);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both null checks are waived, so this is only valid for an object with a SceneObjectEntity,
    /// and only after a step has let it start.
    /// </summary>
    private static GameEntity EntityOf(SceneObject owner) => owner.GetComponent<SceneObjectEntity>()!.Entity!;

    private void StepPhysics(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _game.StepPhysics();
        }
    }
}
