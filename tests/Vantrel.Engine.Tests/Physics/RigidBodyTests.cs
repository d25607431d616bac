/*
 * Pins down how rigid bodies move when a world is stepped by hand, without a host or scene. The
 * usual path is to build an object with At, attach a body, add it to a world, call Simulate with
 * the fixed Step, and compare the body's pose with the expected one or with its transform. Body
 * and transform are kept in step both ways: a simulated move is written to the transform, and a
 * transform moved by the game is read back at the next step. The last tests cover arguments that
 * are refused with an exception.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class RigidBodyTests
{
    private const float Step = 0.02f;

    [Theory]
    [InlineData(false, true, -0.023544f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0f)]
    public void Only_dynamic_bodies_that_use_gravity_fall(bool kinematic, bool useGravity, float expectedY)
    {
        var world = new PhysicsWorld3D();
        var owner = At("body", Vector3.Zero);
        var body = Attach(owner, new RigidBody3D { Motion = kinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic, IgnoresGravity = !useGravity });
        world.AddBody(body);

        // With g = 9.81 the velocity goes -0.1962, -0.3924, -0.5886, and times 0.02 these add up
        // to -0.023544. Moving before updating the velocity would give only half of that.
        for (var i = 0; i < 3; i++)
        {
            world.Simulate(Step);
        }

        // Velocity first, then position: y = -g * dt^2 * (1 + 2 + 3).
        Assert.Equal(expectedY, body.Position.Y, 5);
        Assert.Equal(body.Position, owner.Transform.Position);
    }

    [Fact]
    public void The_last_two_poses_are_kept_for_drawing_between_steps()
    {
        var world = new PhysicsWorld3D();
        var owner = At("body", new Vector3(1f, 0f, 0f));
        var body = Attach(owner, new RigidBody3D
        {
            IgnoresGravity = true,
            Velocity = new Vector3(5f, 0f, 0f),
            AngularVelocity = new Vector3(0f, 0f, MathF.PI),
        });
        world.AddBody(body);

        world.Simulate(Step);
        world.Simulate(Step);

        // Each step adds 5 * 0.02 = 0.1 to the starting x of 1, so the kept poses are 1.1 and 1.2.
        Assert.Equal(1.1f, body.PreviousPosition.X, 5);
        Assert.Equal(1.2f, body.Position.X, 5);
        Assert.Equal(1.15f, body.InterpolatePosition(0.5f).X, 5);
        // Factors outside 0 to 1 are clamped to the nearer pose and do not extrapolate.
        Assert.Equal(body.PreviousPosition, body.InterpolatePosition(-1f));
        Assert.Equal(body.Position, body.InterpolatePosition(2f));
        var halfway = body.InterpolateRotation(0.5f);
        // The kept angles are 0.02 and 0.04 pi, so halfway is 0.03 pi. For a turn about z alone,
        // the angle is twice the arctangent of z over w.
        Assert.Equal(MathF.PI * 0.03f, 2f * MathF.Atan2(halfway.Z, halfway.W), 4);
    }

    [Fact]
    public void Teleporting_sets_both_kept_poses_and_the_transform()
    {
        var world = new PhysicsWorld3D();
        var owner = At("body", Vector3.Zero);
        var body = Attach(owner, new RigidBody3D { IgnoresGravity = true, Velocity = Vector3.UnitX });
        world.AddBody(body);
        // This step makes the previous and current poses differ, so their equality later shows
        // that Teleport overwrote both.
        world.Simulate(Step);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        body.Teleport(new Vector3(5f, 5f, 5f), turn);

        Assert.Equal(new Vector3(5f, 5f, 5f), body.PreviousPosition);
        Assert.Equal(body.PreviousPosition, body.Position);
        Assert.Equal(new Vector3(5f, 5f, 5f), owner.Transform.Position);
        Assert.Equal(turn, owner.Transform.Rotation);
    }

    [Fact]
    public void A_transform_moved_by_the_game_between_steps_moves_the_body()
    {
        var world = new PhysicsWorld3D();
        var owner = At("body", Vector3.Zero);
        var body = Attach(owner, new RigidBody3D { Motion = BodyMotion.Kinematic });
        world.AddBody(body);
        world.Simulate(Step);

        owner.Transform.Position = new Vector3(3f, 0f, 0f);
        world.Simulate(Step);

        Assert.Equal(new Vector3(3f, 0f, 0f), body.Position);
        // The previous pose jumps as well, so drawing between steps does not sweep the body across
        // the gap.
        Assert.Equal(new Vector3(3f, 0f, 0f), body.PreviousPosition);
    }

    [Fact]
    public void A_body_joining_the_world_takes_its_transform_pose()
    {
        var owner = At("body", new Vector3(2f, 3f, 4f));
        var body = Attach(owner, new RigidBody3D());

        new PhysicsWorld3D().AddBody(body);

        Assert.Equal(new Vector3(2f, 3f, 4f), body.Position);
    }

    [Fact]
    public void A_planar_body_moves_in_its_plane_keeps_its_depth_and_turns_about_z()
    {
        var world = new PhysicsWorld2D { Gravity = Vector2.Zero };
        var owner = At("body", new Vector3(0f, 0f, 7f));
        // The planar body turns in degrees per second, unlike the 3D body above, which uses
        // radians.
        var body = Attach(owner, new RigidBody2D { Velocity = new Vector2(1f, 2f), AngularVelocity = 90f });
        world.AddBody(body);

        for (var i = 0; i < 50; i++)
        {
            world.Simulate(Step);
        }

        Assert.Equal(1f, body.Position.X, 4);
        Assert.Equal(2f, body.Position.Y, 4);
        Assert.Equal(7f, owner.Transform.Position.Z);
        Assert.Equal(90f, body.Rotation, 2);
        // Fifty steps make one second, and each turns 1.8 degrees, so halfway between 88.2 and 90
        // is 89.1.
        Assert.Equal(89.1f, body.InterpolateRotation(0.5f), 2);
    }

    /// <summary>
    /// Each entry sets one property on a fresh body, and the setter itself must throw. The default
    /// rotation is the all-zero quaternion, which has no length to normalise.
    /// </summary>
    public static TheoryData<Action<RigidBody3D>> BadValues => new()
    {
        b => b.Mass = 0f,
        b => b.Mass = float.NaN,
        b => b.Position = new Vector3(float.PositiveInfinity, 0f, 0f),
        b => b.Velocity = new Vector3(0f, float.NaN, 0f),
        b => b.Rotation = default,
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Values_that_would_poison_the_simulation_are_refused(Action<RigidBody3D> set)
    {
        var body = new RigidBody3D();

        Assert.Throws<ArgumentOutOfRangeException>(() => set(body));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_step_must_be_a_positive_finite_time(float dt)
    {
        // Both worlds are empty, so the time is checked even when there is nothing to move.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsWorld3D().Simulate(dt));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsWorld2D().Simulate(dt));
    }
}
