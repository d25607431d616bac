/*
 * Exercises how the physics worlds answer contacts: resting, pushing apart, the records handed to
 * observers, and errors thrown by observers. Each test builds a small world by hand, attaching
 * components to objects and adding the body before its collider, then calls Simulate and reads
 * positions or the ContactLog. BallInWall and AddTriggerBallOnBox hold the scenes that several
 * tests share. Where a contact is reported to both sides, the tests rely on the ball's side being
 * called first.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class CollisionTests
{
    private const float Step = 0.02f;

    [Fact]
    public void A_falling_ball_comes_to_rest_on_a_floor_and_keeps_touching_it()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        var ball = At("ball", new Vector3(0f, 2f, 0f));
        var body = Attach(ball, new RigidBody3D());
        world.AddBody(body);
        world.AddCollider(Attach(ball, new SphereCollider3D { Radius = 0.5f }));
        world.AddCollider(Attach(At("floor", Vector3.Zero), new BoxCollider3D { Size = new Vector3(10f, 1f, 10f) }));

        // 150 steps of 0.02 make 3 seconds, enough for the fall of one unit and a long rest after
        // it.
        for (var i = 0; i < 150; i++)
        {
            world.Simulate(Step);
        }

        // The floor's top is at 0.5, so the ball's centre rests at 1 (less the one step of fall it re-enters by).
        Assert.InRange(body.Position.Y, 0.99f, 1.0001f);
        // Gravity may leave a little downward speed from a single step, but upward speed is not
        // allowed, so the ball must not bounce.
        Assert.InRange(body.Velocity.Y, -0.2f, 0f);
        Assert.Equal("Enter collision ball>floor", log.Lines[0]);
        Assert.Equal("Enter collision floor>ball", log.Lines[1]);
        // With no Exit line the contact is unbroken; a ball that jittered off the floor would log
        // Exit and Enter again.
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Exit", StringComparison.Ordinal));
        Assert.Equal("Stay collision floor>ball", log.Lines[^1]);
    }

    /// <summary>A kinematic ball of radius 0.5 at x 0.9 that overlaps a unit box at the origin by 0.1.</summary>
    private static (PhysicsWorld3D World, ContactLog Log, SphereCollider3D Sphere, BoxCollider3D Wall) BallInWall()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        var ball = At("ball", new Vector3(0.9f, 0f, 0f));
        world.AddBody(Attach(ball, new RigidBody3D { Motion = BodyMotion.Kinematic }));
        var sphere = Attach(ball, new SphereCollider3D { Radius = 0.5f });
        world.AddCollider(sphere);
        // The default box reaches x 0.5 and the ball reaches back to 0.4, hence the overlap of
        // 0.1.
        var wall = Attach(At("wall", Vector3.Zero), new BoxCollider3D());
        world.AddCollider(wall);
        return (world, log, sphere, wall);
    }

    [Fact]
    public void Each_side_gets_a_record_naming_the_other_with_a_normal_pointing_at_itself()
    {
        var (world, log, sphere, wall) = BallInWall();

        world.Simulate(Step);

        // The first record goes to the ball and the second to the wall. Each names the other side,
        // so the ball's record has no Body, as the wall has none, while the wall's record carries
        // the ball's.
        var forBall = log.Records3D[0];
        var forWall = log.Records3D[1];
        Assert.Same(wall, forBall.Collider);
        Assert.Same(sphere, forWall.Collider);
        Assert.Null(forBall.Body);
        Assert.NotNull(forWall.Body);
        Assert.Equal(Vector3.UnitX, forBall.Normal);
        Assert.Equal(-Vector3.UnitX, forWall.Normal);
        Assert.Equal(0.1f, forBall.Penetration, 4);
    }

    [Fact]
    public void A_lasting_contact_reuses_its_records()
    {
        var (world, log, _, _) = BallInWall();

        world.Simulate(Step);
        world.Simulate(Step);

        // Records 0 and 1 come from the first step, 2 and 3 from the second. The same instances
        // come back, so an observer that keeps one must not treat it as a snapshot of a single
        // step.
        Assert.Same(log.Records3D[0], log.Records3D[2]);
        Assert.Same(log.Records3D[1], log.Records3D[3]);
    }

    [Fact]
    public void A_record_reused_for_a_later_contact_names_that_contact_collider()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        var ball = At("ball", Vector3.Zero);
        var body = Attach(ball, new RigidBody3D { Motion = BodyMotion.Kinematic });
        world.AddBody(body);
        world.AddCollider(Attach(ball, new SphereCollider3D { Radius = 0.5f }));
        var first = Attach(At("first", new Vector3(0.5f, 0f, 0f)), new BoxCollider3D());
        var second = Attach(At("second", new Vector3(10.5f, 0f, 0f)), new BoxCollider3D());
        world.AddCollider(first);
        world.AddCollider(second);
        world.Simulate(Step);
        // At x 5 the ball spans 4.5 to 5.5, clear of both boxes, which ends the first contact
        // before the next one begins.
        body.Teleport(new Vector3(5f, 0f, 0f), Quaternion.Identity);
        world.Simulate(Step);
        // Take empties only the lines, so the records are cleared separately; index 0 and 1 below
        // then belong to the new contact.
        log.Records3D.Clear();
        log.Take();

        body.Teleport(new Vector3(10f, 0f, 0f), Quaternion.Identity);
        world.Simulate(Step);

        Assert.Equal(["Enter collision ball>second", "Enter collision second>ball"], log.Take());
        Assert.Same(second, log.Records3D[0].Collider);
        Assert.Same(ball.GetComponent<SphereCollider3D>(), log.Records3D[1].Collider);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 3f, 0.75f, 0.25f)]
    public void Two_dynamic_bodies_share_the_push_by_mass(float massA, float massB, float shareA, float shareB)
    {
        var world = new PhysicsWorld3D();
        var a = At("a", new Vector3(-0.4f, 0f, 0f));
        var b = At("b", new Vector3(0.4f, 0f, 0f));
        var bodyA = Attach(a, new RigidBody3D { IgnoresGravity = true, Mass = massA });
        var bodyB = Attach(b, new RigidBody3D { IgnoresGravity = true, Mass = massB });
        world.AddBody(bodyA);
        world.AddBody(bodyB);
        world.AddCollider(Attach(a, new SphereCollider3D { Radius = 0.5f }));
        world.AddCollider(Attach(b, new SphereCollider3D { Radius = 0.5f }));

        world.Simulate(Step);

        // They overlapped by 0.2.
        Assert.Equal(-0.4f - (0.2f * shareA), bodyA.Position.X, 4);
        Assert.Equal(0.4f + (0.2f * shareB), bodyB.Position.X, 4);
        // The corrected position reaches the Transform within the same Simulate call.
        Assert.Equal(bodyB.Position, b.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        var world = new PhysicsWorld2D { Gravity = Vector2.Zero };
        var pusher = At("pusher", Vector3.Zero);
        var pushed = At("pushed", new Vector3(0.9f, 0f, 0f));
        var kinematic = Attach(pusher, new RigidBody2D { Motion = BodyMotion.Kinematic, Velocity = new Vector2(5f, 0f) });
        var dynamic = Attach(pushed, new RigidBody2D());
        world.AddBody(kinematic);
        world.AddBody(dynamic);
        world.AddCollider(Attach(pusher, new BoxCollider2D()));
        world.AddCollider(Attach(pushed, new CircleCollider2D { Radius = 0.5f }));

        for (var i = 0; i < 10; i++)
        {
            world.Simulate(Step);
        }

        // Ten steps at speed 5 cover 5 times 0.02 times 10 = 1, so the contact has not slowed the
        // kinematic body. Half a box plus the radius keeps the centres at least 1 apart, with a
        // small allowance for rounding.
        Assert.Equal(1f, kinematic.Position.X, 4);
        Assert.True(dynamic.Position.X >= kinematic.Position.X + 1f - 1e-4f, $"pushed to {dynamic.Position.X}");
    }

    /// <summary>A kinematic trigger ball on a static box: one trigger contact, heard by both sides.</summary>
    private static void AddTriggerBallOnBox(PhysicsWorld3D world, ContactLog log)
    {
        world.Observer = log;
        var ball = At("ball", Vector3.Zero);
        world.AddBody(Attach(ball, new RigidBody3D { Motion = BodyMotion.Kinematic }));
        world.AddCollider(Attach(ball, new SphereCollider3D { Kind = ColliderKind.Trigger }));
        world.AddCollider(Attach(At("box", Vector3.Zero), new BoxCollider3D()));
    }

    [Fact]
    public void A_throwing_observer_is_logged_and_the_other_side_still_hears()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        var calls = 0;
        log.OnAny = () =>
        {
            // Only the first call throws, so the second side's delivery can be seen on its own.
            if (++calls == 1)
            {
                throw new InvalidOperationException("handler failed");
            }
        };
        AddTriggerBallOnBox(world, log);
        using var capture = Engine.Log.Capture();

        world.Simulate(Step);

        // ContactLog writes its line before it calls OnAny, so the side that throws is counted
        // too. The exception is logged by the world and does not leave Simulate.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(capture.Entries, e => e.Exception?.Message == "handler failed");
    }

    [Fact]
    public void Stepping_from_inside_a_step_is_refused()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        // Runs once for each side of the contact, so Simulate is called twice from inside the
        // running step.
        log.OnAny = () => world.Simulate(Step);
        AddTriggerBallOnBox(world, log);
        using var capture = Engine.Log.Capture();

        world.Simulate(Step);

        Assert.All(capture.Entries, e => Assert.IsType<InvalidOperationException>(e.Exception));
        // Both inner calls are refused, so the first refusal does not lift the guard of the outer
        // step. Once that step ends, the world is free to be stepped again.
        Assert.Equal(2, capture.Entries.Count);
        Assert.False(world.IsSimulating);
    }
}
