using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Benchmarks.Physics;

/// <summary>
/// One step of a 3D world: kinematic spheres (a third of them triggers) sweep back and forth across
/// a field of static boxes, so contacts begin, last and end every step, and each contact reaches a
/// handler component on both objects. Velocities flip every 100 steps to keep the bodies in the field.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float Step = 0.02f;

    private PhysicsWorld3D _world = null!;
    private List<RigidBody3D> _bodies = null!;
    private int _steps;

    [Params(100, 300)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        _world = new PhysicsWorld3D();
        _bodies = [];
        var side = MathF.Sqrt(Bodies) * 1.5f;
        for (var i = 0; i < Bodies; i++)
        {
            var mover = new SceneObject($"mover{i}");
            mover.Transform.Position = new Vector3(random.NextSingle() * side, random.NextSingle() * side, 0f);
            var body = mover.AddComponent(new RigidBody3D
            {
                Motion = BodyMotion.Kinematic,
                Velocity = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 4f,
            });
            mover.AddComponent(new SphereCollider3D { Radius = 0.3f, Kind = i % 3 == 0 ? ColliderKind.Trigger : ColliderKind.Solid });
            mover.AddComponent(new CountingHandler());
            _world.AddBody(body);
            _world.AddCollider(mover.GetComponent<SphereCollider3D>()!);
            _bodies.Add(body);

            var wall = new SceneObject($"wall{i}");
            wall.Transform.Position = new Vector3(random.NextSingle() * side, random.NextSingle() * side, 0f);
            wall.AddComponent(new CountingHandler());
            _world.AddCollider(wall.AddComponent(new BoxCollider3D { Size = new Vector3(0.6f) }));
        }

        // Warm up: let the contact pool and the handler lists reach their working size.
        for (var i = 0; i < 400; i++)
        {
            StepOnce();
        }
    }

    [Benchmark]
    public void StepOnce()
    {
        if (++_steps % 100 == 0)
        {
            foreach (var body in _bodies)
            {
                body.Velocity = -body.Velocity;
            }
        }

        _world.Simulate(Step);
    }

    private sealed class CountingHandler : SceneComponent, ITriggerHandler<Collider3D>, ICollisionHandler<Collision3D>
    {
        public int Count { get; private set; }

        public void OnTrigger(ContactPhase phase, Collider3D other) => Count++;

        public void OnCollision(ContactPhase phase, Collision3D collision) => Count++;
    }
}
