/*
 * Checks how physics components behave inside a running host: how they join and leave the
 * runtime's worlds, move their objects and pass contacts to handlers. Each test builds objects in
 * the fixture's scene through Add or PlayerAndPickup, steps a world, and reads what the
 * ContactRecorder components wrote to the shared _log. Nothing is registered with a world by hand,
 * since adding a component to a scene object is enough. xUnit creates a new instance for each
 * test, so host and log start fresh.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Physics;

public sealed class PhysicsLifecycleTests : IDisposable
{
    private readonly HostFixture _fixture = new();
    /// <summary>
    /// All recorders of a test write to this one list, so its order also shows which side was told
    /// first.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _fixture.Dispose();

    private PhysicsWorld3D World => _fixture.Runtime.Physics3D;

    private SceneObject Add(string name, Vector3 position, Transform? parent = null)
    {
        var created = _fixture.Scene.CreateObject(name, parent);
        created.Transform.Position = position;
        return created;
    }

    /// <summary>A kinematic player with a sphere and a trigger pickup box, both with recorders.</summary>
    private (SceneObject Player, SceneObject Pickup) PlayerAndPickup(bool touching = true)
    {
        // At the origin the player is half a unit from the pickup's centre and overlaps it; from x
        // = 5 it has to travel there first.
        var player = Add("player", touching ? Vector3.Zero : new Vector3(5f, 0f, 0f));
        player.AddComponent(new RigidBody3D { Motion = BodyMotion.Kinematic });
        player.AddComponent(new SphereCollider3D());
        player.AddComponent(new ContactRecorder { Log = _log });
        var pickup = Add("pickup", new Vector3(0.5f, 0f, 0f));
        pickup.AddComponent(new BoxCollider3D { Kind = ColliderKind.Trigger });
        pickup.AddComponent(new ContactRecorder { Log = _log });
        return (player, pickup);
    }

    [Fact]
    public void Enabled_components_join_the_runtime_world_and_the_components_on_both_objects_hear_the_contact()
    {
        PlayerAndPickup();

        // The pickup has a collider but no rigid body, hence one body and two colliders.
        Assert.Equal(1, World.BodyCount);
        Assert.Equal(2, World.ColliderCount);
        World.Simulate(0.02f);

        Assert.Equal(["player: trigger enter pickup", "pickup: trigger enter player"], _log);
    }

    [Fact]
    public void The_frame_loop_never_steps_the_worlds_itself()
    {
        var (player, _) = PlayerAndPickup();
        player.GetComponent<RigidBody3D>()!.Velocity = Vector3.UnitX;

        // The velocity would move the player if anything called Simulate during these frames, so
        // an unchanged position proves that nothing did.
        _fixture.Host.StepFrames(30);

        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Empty(_log);
    }

    /// <summary>
    /// Stands in for game code: it advances both worlds by the clock's delta each time the host
    /// runs a physics step.
    /// </summary>
    private sealed class StepsTheWorlds : SceneComponent, IPhysicsStepCallback
    {
        public void OnPhysicsStep()
        {
            Runtime!.Physics2D.Simulate(Clock.DeltaTime);
            Runtime.Physics3D.Simulate(Clock.DeltaTime);
        }
    }

    [Fact]
    public void The_game_steps_the_worlds_in_its_physics_steps_and_bodies_move_their_objects()
    {
        var (player, _) = PlayerAndPickup(touching: false);
        player.GetComponent<RigidBody3D>()!.Velocity = new Vector3(-5f, 0f, 0f);
        Add("game", Vector3.Zero).AddComponent(new StepsTheWorlds());

        _fixture.Host.StepSeconds(1.0);

        // Five units at -5 units/s take one second, so the player ends at x = 0 after entering the
        // pickup around x = 0.5.
        Assert.Equal(0f, player.Transform.Position.X, 1);
        Assert.Contains("player: trigger enter pickup", _log);
    }

    [Fact]
    public void Deactivating_an_object_takes_its_colliders_out_and_only_the_other_side_hears_the_exit()
    {
        var (_, pickup) = PlayerAndPickup();
        World.Simulate(0.02f);
        // Drops the enter lines so that only events after the deactivation are compared.
        _log.Clear();

        pickup.SetActive(false);
        World.Simulate(0.02f);

        Assert.Equal(["player: trigger exit pickup"], _log);
        Assert.Equal(1, World.ColliderCount);
    }

    [Fact]
    public void A_destroyed_object_reads_as_gone_at_once_and_its_partner_hears_the_exit()
    {
        var (_, pickup) = PlayerAndPickup();
        World.Simulate(0.02f);
        _log.Clear();

        pickup.Destroy();
        World.Simulate(0.02f);
        // Steps run both before and after a frame, so an exit repeated once the frame has passed
        // would show up as a second line.
        _fixture.Host.StepFrames(1);
        World.Simulate(0.02f);

        Assert.Equal(["player: trigger exit pickup"], _log);
    }

    [Fact]
    public void A_collider_below_a_body_moves_with_it_and_never_touches_its_siblings()
    {
        var root = Add("ship", Vector3.Zero);
        var body = root.AddComponent(new RigidBody3D { Motion = BodyMotion.Kinematic, Velocity = Vector3.UnitY });
        var hull = Add("hull", new Vector3(1f, 0f, 0f), root.Transform).AddComponent(new BoxCollider3D());
        // The sensor is 0.2 from the hull and overlaps it, so only their shared body on the root
        // keeps the log empty.
        Add("sensor", new Vector3(1.2f, 0f, 0f), root.Transform).AddComponent(new SphereCollider3D { Kind = ColliderKind.Trigger });
        root.AddComponent(new ContactRecorder { Log = _log });

        World.Simulate(0.5f);

        Assert.Same(body, hull.Body);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), hull.Transform.Position);
        // Half a second at 1 unit/s lifts the hull to y = 0.5, and the default box reaches 0.5
        // above its centre.
        Assert.Equal(1f, hull.BoundsMax.Y, 4);
        Assert.Empty(_log);
    }

    [Fact]
    public void Colliders_scale_with_their_objects()
    {
        var big = Add("big", Vector3.Zero);
        // Scale 4 turns the radius of 0.5 into 2, which passes the other sphere's near edge at 2.4
        // - 0.5 = 1.9. Unscaled, the two would be 1.4 apart.
        big.Transform.LocalScale = new Vector3(4f);
        big.AddComponent(new SphereCollider3D { Radius = 0.5f });
        big.AddComponent(new RigidBody3D { Motion = BodyMotion.Kinematic });
        var far = Add("far", new Vector3(2.4f, 0f, 0f));
        far.AddComponent(new SphereCollider3D { Radius = 0.5f, Kind = ColliderKind.Trigger });
        far.AddComponent(new ContactRecorder { Log = _log });

        World.Simulate(0.02f);

        Assert.Equal(["far: trigger enter big"], _log);
    }

    [Fact]
    public void Planar_contacts_reach_the_two_dimensional_handlers()
    {
        var mover = Add("mover", Vector3.Zero);
        mover.AddComponent(new RigidBody2D { Motion = BodyMotion.Kinematic });
        mover.AddComponent(new CircleCollider2D());
        // The depth of 3 would separate the shapes in space, but the planar world compares only x
        // and y.
        var wall = Add("wall", new Vector3(0.8f, 0f, 3f));
        wall.AddComponent(new BoxCollider2D());
        wall.AddComponent(new ContactRecorder { Log = _log });

        _fixture.Runtime.Physics2D.Simulate(0.02f);
        _fixture.Runtime.Physics2D.Simulate(0.02f);

        Assert.Equal(["wall: collision2d enter mover", "wall: collision2d stay mover"], _log);
    }
}
