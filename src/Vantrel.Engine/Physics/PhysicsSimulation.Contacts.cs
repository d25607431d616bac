using System.Numerics;

namespace Vantrel.Engine.Physics;

internal sealed partial class PhysicsSimulation
{
    /// <summary>
    /// Sorts the shapes by the low x of their bounds (an insertion sort: the order barely changes
    /// between steps) and tests each against the following shapes whose x range overlaps its own.
    /// </summary>
    private void Sweep()
    {
        StableOrder.Sort(_sweep, SweepsAfter);

        _solids.Clear();
        for (var i = 0; i < _sweep.Count; i++)
        {
            var first = _sweep[i];
            for (var j = i + 1; j < _sweep.Count; j++)
            {
                var second = _sweep[j];
                if (second.BoundsMin.X >= first.BoundsMax.X)
                {
                    break;
                }

                TestPair(first, second);
            }
        }
    }

    private static bool SweepsAfter(PhysicsShape left, PhysicsShape right) =>
        left.BoundsMin.X > right.BoundsMin.X || (left.BoundsMin.X == right.BoundsMin.X && left.Sequence > right.Sequence);

    private void TestPair(PhysicsShape first, PhysicsShape second)
    {
        // A destroyed component reads as gone at once, before its teardown takes it out of the world.
        if ((first.Body is null && second.Body is null) || (first.Body is not null && first.Body == second.Body)
            || first.Owner.IsDestroyed || second.Owner.IsDestroyed)
        {
            return;
        }

        if (first.BoundsMin.Y >= second.BoundsMax.Y || second.BoundsMin.Y >= first.BoundsMax.Y)
        {
            return;
        }

        if (!Planar && (first.BoundsMin.Z >= second.BoundsMax.Z || second.BoundsMin.Z >= first.BoundsMax.Z))
        {
            return;
        }

        // Pairs are keyed and reported with the earlier registered shape as A.
        var (a, b) = first.Sequence < second.Sequence ? (first, second) : (second, first);
        if (!Narrowphase.Test(a, b, Planar, out var manifold))
        {
            return;
        }

        var isTrigger = a.IsTrigger || b.IsTrigger;
        var pair = _tracker.Touch(a, b, isTrigger, manifold);
        if (!isTrigger)
        {
            _solids.Add(pair);
        }
    }

    /// <summary>
    /// Pushes dynamic bodies out of solid contacts, shared by inverse mass, and takes away the part
    /// of their velocity that drives them into each other (contacts do not bounce).
    /// </summary>
    private void ResolveSolids()
    {
        foreach (var pair in _solids)
        {
            var bodyA = pair.A.Body;
            var bodyB = pair.B.Body;
            var shareA = bodyA?.InverseMass ?? 0f;
            var shareB = bodyB?.InverseMass ?? 0f;
            var total = shareA + shareB;
            if (total <= 0f)
            {
                continue;
            }

            var normal = pair.Manifold.Normal;
            var push = normal * pair.Manifold.Depth;
            var approach = Vector3.Dot((bodyB?.Velocity ?? Vector3.Zero) - (bodyA?.Velocity ?? Vector3.Zero), normal);
            var impulse = approach < 0f ? -approach / total : 0f;
            if (bodyA is not null && shareA > 0f)
            {
                bodyA.Position -= push * (shareA / total);
                bodyA.Velocity -= normal * (impulse * shareA);
                WritePoseToTransform(bodyA);
            }

            if (bodyB is not null && shareB > 0f)
            {
                bodyB.Position += push * (shareB / total);
                bodyB.Velocity += normal * (impulse * shareB);
                WritePoseToTransform(bodyB);
            }
        }
    }
}
