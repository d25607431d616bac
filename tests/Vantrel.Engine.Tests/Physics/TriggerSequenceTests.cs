/*
 * Follows contacts through sequences of steps in a 3D world and compares the enter, stay and exit
 * lines that its observer, a ContactLog, receives. Bodies and colliders are added to the world by
 * hand, so each test decides which shapes it knows. Every contact gives two lines, one from each
 * side. Take returns the lines gathered so far and empties the log, which lets a test discard
 * set-up events before the step it is about.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class TriggerSequenceTests
{
    private const float Step = 0.02f;

    /// <summary>A kinematic sphere that slides along +x at 10 units/s through a static trigger box at x = 1.</summary>
    private static (PhysicsWorld3D World, ContactLog Log, RigidBody3D Body, BoxCollider3D Pickup) Slider()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        var mover = At("mover", new Vector3(0f, 0f, 0f));
        var body = Attach(mover, new RigidBody3D { Motion = BodyMotion.Kinematic, Velocity = new Vector3(10f, 0f, 0f) });
        var sphere = Attach(mover, new SphereCollider3D { Radius = 0.25f });
        // The pickup gets no body and so stays static; contacts arise because the mover has one.
        var pickup = Attach(At("pickup", new Vector3(1f, 0f, 0f)), new BoxCollider3D { Kind = ColliderKind.Trigger, Size = new Vector3(0.5f) });
        world.AddBody(body);
        world.AddCollider(sphere);
        world.AddCollider(pickup);
        return (world, log, body, pickup);
    }

    [Fact]
    public void A_sphere_passing_through_a_trigger_enters_stays_and_exits_once_per_side()
    {
        var (world, log, _, _) = Slider();
        var perStep = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            world.Simulate(Step);
            perStep.Add(string.Join(", ", log.Take()));
        }

        // 0.2 units a step; the sphere (x +- 0.25) and the box (0.75 .. 1.25) overlap while 0.5 < x < 1.5.
        const string Stay = "Stay trigger mover>pickup, Stay trigger pickup>mover";
        // After steps 1 and 2 the sphere is at 0.2 and 0.4, still short. Step 3 reaches 0.6 and
        // enters, steps 4 to 7 (0.8 to 1.4) stay, and step 8 at 1.6 exits.
        Assert.Equal(
            [
                "", "",
                "Enter trigger mover>pickup, Enter trigger pickup>mover",
                Stay, Stay, Stay, Stay,
                "Exit trigger mover>pickup, Exit trigger pickup>mover",
                "", "",
            ],
            perStep);
        // The exit must also drop the pair from the world's own record, not just report it.
        Assert.Equal(0, world.ContactCount);
    }

    [Fact]
    public void Removing_a_touching_collider_ends_its_contact_at_the_next_step()
    {
        var (world, log, body, pickup) = Slider();
        // Parks the sphere at the centre of the box and stops it, so the contact can end only
        // through the removal.
        body.Teleport(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        body.Velocity = Vector3.Zero;
        world.Simulate(Step);
        log.Take();

        Assert.True(world.RemoveCollider(pickup));
        // The return value tells whether the collider was in the world, so a second removal is
        // harmless and gives false.
        Assert.False(world.RemoveCollider(pickup));
        world.Simulate(Step);

        Assert.Equal(["Exit trigger mover>pickup", "Exit trigger pickup>mover"], log.Take());
        // A further step must stay silent, since an ended contact is reported only once.
        world.Simulate(Step);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_collider_readded_later_enters_again()
    {
        var (world, log, body, pickup) = Slider();
        body.Teleport(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        body.Velocity = Vector3.Zero;
        world.Simulate(Step);
        world.RemoveCollider(pickup);
        // This step runs while the pickup is out and closes the old contact. Take then drops both
        // the enter and exit lines, leaving the log empty for the new enter.
        world.Simulate(Step);
        log.Take();

        world.AddCollider(pickup);
        world.Simulate(Step);

        Assert.Equal(["Enter trigger mover>pickup", "Enter trigger pickup>mover"], log.Take());
    }

    [Fact]
    public void Overlapping_static_colliders_report_nothing()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        // Neither object has a body, so the pair is skipped although the shapes overlap and one is
        // a trigger.
        world.AddCollider(Attach(At("a", Vector3.Zero), new BoxCollider3D { Kind = ColliderKind.Trigger }));
        world.AddCollider(Attach(At("b", new Vector3(0.2f, 0f, 0f)), new SphereCollider3D()));

        world.Simulate(Step);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        var owner = At("body", Vector3.Zero);
        world.AddBody(Attach(owner, new RigidBody3D { Motion = BodyMotion.Kinematic }));
        world.AddCollider(Attach(owner, new BoxCollider3D()));
        // Both shapes share the same centre, so they certainly overlap; belonging to one body is
        // what rules the contact out.
        world.AddCollider(Attach(owner, new SphereCollider3D { Kind = ColliderKind.Trigger }));

        world.Simulate(Step);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Turning_a_touching_collider_into_a_trigger_ends_the_collision_and_begins_a_trigger_contact()
    {
        var world = new PhysicsWorld3D();
        var log = new ContactLog();
        world.Observer = log;
        var mover = At("mover", Vector3.Zero);
        world.AddBody(Attach(mover, new RigidBody3D { Motion = BodyMotion.Kinematic }));
        world.AddCollider(Attach(mover, new SphereCollider3D()));
        var wall = Attach(At("wall", new Vector3(0.5f, 0f, 0f)), new BoxCollider3D());
        world.AddCollider(wall);
        world.Simulate(Step);
        Assert.Equal(["Enter collision mover>wall", "Enter collision wall>mover"], log.Take());

        // The kind changes in place, without removing the collider. The next step ends the contact
        // under its old kind before it begins one under the new kind, so handlers see matching
        // enter and exit pairs.
        wall.Kind = ColliderKind.Trigger;
        world.Simulate(Step);

        Assert.Equal(
            ["Exit collision mover>wall", "Exit collision wall>mover", "Enter trigger mover>wall", "Enter trigger wall>mover"],
            log.Take());
    }

    [Fact]
    public void Two_worlds_fed_the_same_steps_report_the_same_events_in_the_same_order()
    {
        // Builds and runs a whole world from a fixed seed, sharing nothing with another call. The
        // random draws are consumed in loop order, so both calls get the same layout and any
        // difference in the logs comes from the simulation.
        static List<string> Run()
        {
            var random = new Random(1234);
            var world = new PhysicsWorld3D();
            var log = new ContactLog();
            world.Observer = log;
            for (var i = 0; i < 60; i++)
            {
                // Sixty objects in a 6 by 6 square at z = 0 are crowded enough to produce
                // contacts.
                var owner = At($"o{i}", new Vector3(random.NextSingle() * 6f, random.NextSingle() * 6f, 0f));
                // Every third object stays static. The others drift at -2 to 2 units/s on each
                // axis, without gravity.
                if (i % 3 != 0)
                {
                    world.AddBody(Attach(owner, new RigidBody3D
                    {
                        Velocity = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 4f,
                        IgnoresGravity = true,
                    }));
                }

                // Even indices become spheres and odd ones boxes, and every fifth is a trigger, so
                // the run mixes shapes with both kinds of contact.
                world.AddCollider(i % 2 == 0
                    ? Attach(owner, new SphereCollider3D { Radius = 0.3f, Kind = i % 5 == 0 ? ColliderKind.Trigger : ColliderKind.Solid })
                    : Attach(owner, new BoxCollider3D { Size = new Vector3(0.5f), Kind = i % 5 == 0 ? ColliderKind.Trigger : ColliderKind.Solid }));
            }

            for (var i = 0; i < 100; i++)
            {
                world.Simulate(Step);
            }

            return log.Lines.ToList();
        }

        var first = Run();
        // Without this check two empty logs would count as equal and the test would prove nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }
}
