/*
 * Compares the contacts that the physics worlds report with a brute-force check of all collider
 * pairs, in 3D and in the plane. A seeded random scene of 150 trigger colliders is built, half of
 * them on moving kinematic bodies. After each of 20 steps the ContactLog is emptied and its pairs
 * are matched against what Narrowphase.Test finds for the same shapes. A pair missed or wrongly
 * reported by the world therefore fails the step in which it happens.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

public class BroadphaseTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_sweep_finds_exactly_the_pairs_an_all_pairs_test_finds(int seed, bool planar)
    {
        // The fixed seed makes a failure repeatable. The layout depends on the order of the draws
        // below, so adding or moving one changes the whole scene.
        var random = new Random(seed);
        var log = new ContactLog();
        var colliders = new List<(string Name, PhysicsShape Shape, bool Moves)>();
        PhysicsWorld3D? world3 = planar ? null : new PhysicsWorld3D { Observer = log };
        PhysicsWorld2D? world2 = planar ? new PhysicsWorld2D { Observer = log } : null;
        for (var i = 0; i < 150; i++)
        {
            var owner = At($"o{i}", new Vector3(random.NextSingle() * 12f, random.NextSingle() * 12f, planar ? random.NextSingle() * 5f : random.NextSingle() * 2f));
            owner.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3f, random.NextSingle() * 3f, random.NextSingle() * 3f);
            var moves = i % 2 == 0;
            var velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f;
            var size = 0.2f + random.NextSingle();
            PhysicsShape shape;
            if (planar)
            {
                // Replaces the free rotation set above by a turn about Z, which keeps the shape in
                // the plane.
                owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 6f);
                if (moves)
                {
                    world2!.AddBody(Attach(owner, new RigidBody2D { Motion = BodyMotion.Kinematic, Velocity = velocity }));
                }

                Collider2D collider = i % 3 == 0
                    ? Attach(owner, new CircleCollider2D { Radius = size * 0.5f, Kind = ColliderKind.Trigger })
                    : Attach(owner, new BoxCollider2D { Size = new Vector2(size, size * 0.6f), Kind = ColliderKind.Trigger });
                world2!.AddCollider(collider);
                // The shape is taken once and tested after each step, so the comparison relies on
                // the world moving this same instance along with its body.
                shape = collider.Shape;
            }
            else
            {
                if (moves)
                {
                    world3!.AddBody(Attach(owner, new RigidBody3D { Motion = BodyMotion.Kinematic, Velocity = new Vector3(velocity, 0f) }));
                }

                Collider3D collider = i % 3 == 0
                    ? Attach(owner, new SphereCollider3D { Radius = size * 0.5f, Kind = ColliderKind.Trigger })
                    : Attach(owner, new BoxCollider3D { Size = new Vector3(size, size * 0.6f, size * 1.3f), Kind = ColliderKind.Trigger });
                world3!.AddCollider(collider);
                shape = collider.Shape;
            }

            colliders.Add((owner.Name, shape, moves));
        }

        for (var step = 0; step < 20; step++)
        {
            world3?.Simulate(0.05f);
            world2?.Simulate(0.05f);
            // Lines read "Phase kind self>other", so the text after the last space is the pair.
            // Exit lines name pairs that have parted; the Enter and Stay lines left are the pairs
            // touching now. Take also empties the log, so each step is judged alone.
            var reported = log.Take()
                .Where(line => !line.StartsWith("Exit", StringComparison.Ordinal))
                .Select(line => line[(line.LastIndexOf(' ') + 1)..])
                .Order(StringComparer.Ordinal)
                .ToList();

            var expected = new List<string>();
            for (var i = 0; i < colliders.Count; i++)
            {
                for (var j = i + 1; j < colliders.Count; j++)
                {
                    // Two colliders without a body are skipped, because the world reports no
                    // contact between them even when they overlap.
                    if ((colliders[i].Moves || colliders[j].Moves) && Narrowphase.Test(colliders[i].Shape, colliders[j].Shape, planar, out _))
                    {
                        // Both sides hear of a contact, so each pair is expected in both
                        // directions.
                        expected.Add($"{colliders[i].Name}>{colliders[j].Name}");
                        expected.Add($"{colliders[j].Name}>{colliders[i].Name}");
                    }
                }
            }

            // Ordinal order on both lists makes the comparison independent of the order in which
            // the world finds pairs. The check for an empty list keeps a scene without contacts
            // from passing unnoticed.
            expected.Sort(StringComparer.Ordinal);
            Assert.NotEmpty(expected);
            Assert.Equal(expected, reported);
        }
    }
}
