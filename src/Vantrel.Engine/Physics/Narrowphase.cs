/*
 * Decides whether two shapes overlap and, if they do, gives the normal from A to B, the depth
 * along it and one contact point. `Test` picks the routine by the pair of shape kinds; each one
 * works from the shapes' world centre, rotation and size, which must be up to date before the
 * call, and writes nothing back. Spheres are compared by centre distance, a sphere against a box
 * in the box's own frame, and two boxes by searching for a separating axis. No state is kept
 * between calls, and a miss leaves the contact at values that mean nothing.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// Exact overlap tests of spheres and oriented boxes, in space or in the plane (where spheres are
/// circles, boxes turn about z only and z is ignored). Surfaces that merely touch do not overlap.
/// </summary>
internal static class Narrowphase
{
    /// <summary>
    /// Used against two quantities: a centre distance in `SphereSphere`, and a squared cross
    /// product length in `BoxBox`, where 1e-6 means a sine of 0.001 between two edges.
    /// </summary>
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> overlap, and how (normal from A to B).</summary>
    public static bool Test(PhysicsShape a, PhysicsShape b, bool planar, out ContactManifold contact)
    {
        switch (a.Kind, b.Kind)
        {
            case (PhysicsShapeKind.Sphere, PhysicsShapeKind.Sphere):
                return SphereSphere(a, b, planar, out contact);
            case (PhysicsShapeKind.Box, PhysicsShapeKind.Sphere):
                return BoxSphere(a, b, planar, out contact);
            // `BoxSphere` takes the box first, so the arguments are swapped and its normal, which
            // points from box to sphere, is negated to run from A to B again.
            case (PhysicsShapeKind.Sphere, PhysicsShapeKind.Box):
                var hit = BoxSphere(b, a, planar, out var reversed);
                contact = reversed.Flipped();
                return hit;
            default:
                return BoxBox(a, b, planar, out contact);
        }
    }

    private static Vector3 Flatten(Vector3 v, bool planar) => planar ? v with { Z = 0f } : v;

    private static bool SphereSphere(PhysicsShape a, PhysicsShape b, bool planar, out ContactManifold contact)
    {
        var offset = Flatten(b.WorldCenter - a.WorldCenter, planar);
        var reach = a.WorldRadius + b.WorldRadius;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            contact = default;
            return false;
        }

        var distance = MathF.Sqrt(distanceSquared);
        // Concentric spheres have no direction between them; push along +y, which is up in the game's world.
        var normal = distance > ParallelEpsilon ? offset / distance : Vector3.UnitY;
        var depth = reach - distance;
        // The point lies midway through the overlap. With radii 1 and 1 and centres 1.5 apart,
        // depth is 0.5 and the point sits 1 - 0.25 = 0.75 from A's centre.
        contact = new ContactManifold(normal, depth, a.WorldCenter + (normal * (a.WorldRadius - (depth * 0.5f))));
        return true;
    }

    private static bool BoxSphere(PhysicsShape box, PhysicsShape sphere, bool planar, out ContactManifold contact)
    {
        // For a unit quaternion the conjugate is the inverse, so this turns world directions into
        // the box's frame, where the box is axis-aligned and clamping finds its nearest point.
        var inverse = Quaternion.Conjugate(box.WorldRotation);
        var local = Flatten(Vector3.Transform(sphere.WorldCenter - box.WorldCenter, inverse), planar);
        var half = Flatten(box.WorldHalfExtents, planar);
        var clamped = Vector3.Clamp(local, -half, half);
        var outside = local - clamped;
        var distanceSquared = outside.LengthSquared();
        Vector3 localNormal;
        float depth;
        if (distanceSquared > 0f)
        {
            if (distanceSquared >= sphere.WorldRadius * sphere.WorldRadius)
            {
                contact = default;
                return false;
            }

            var distance = MathF.Sqrt(distanceSquared);
            localNormal = outside / distance;
            depth = sphere.WorldRadius - distance;
        }
        else
        {
            // The centre is inside the box: leave through the nearest face.
            var axis = 0;
            var room = half.X - MathF.Abs(local.X);
            if (half.Y - MathF.Abs(local.Y) < room)
            {
                axis = 1;
                room = half.Y - MathF.Abs(local.Y);
            }

            // In the plane `half.Z` and `local.Z` are both 0, so without the `planar` check z
            // would offer a room of 0 and win over x and y.
            if (!planar && half.Z - MathF.Abs(local.Z) < room)
            {
                axis = 2;
                room = half.Z - MathF.Abs(local.Z);
            }

            var component = axis switch { 0 => local.X, 1 => local.Y, _ => local.Z };
            var sign = component < 0f ? -1f : 1f;
            localNormal = axis switch
            {
                0 => new Vector3(sign, 0f, 0f),
                1 => new Vector3(0f, sign, 0f),
                _ => new Vector3(0f, 0f, sign),
            };
            // The centre must first reach the face and then go one radius beyond. With a half
            // extent of 1, local x of 0.75 and radius 0.5, room is 0.25 and depth 0.75, which puts
            // the centre at 1.5.
            depth = sphere.WorldRadius + room;
        }

        var normal = Vector3.Transform(localNormal, box.WorldRotation);
        contact = new ContactManifold(normal, depth, box.WorldCenter + Vector3.Transform(clamped, box.WorldRotation));
        return true;
    }

    /// <summary>
    /// Separating axis test: one axis without overlap proves the boxes apart, so the search stops
    /// there. Otherwise the axis of least overlap becomes the normal. Face normals are enough in
    /// the plane; in space the nine edge cross products are tried too.
    /// </summary>
    private static bool BoxBox(PhysicsShape a, PhysicsShape b, bool planar, out ContactManifold contact)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.WorldRotation, axesA);
        Axes(b.WorldRotation, axesB);
        var between = Flatten(b.WorldCenter - a.WorldCenter, planar);
        var faces = planar ? 2 : 3;
        var best = float.MaxValue;
        var bestAxis = Vector3.Zero;
        for (var i = 0; i < faces; i++)
        {
            if (!TryAxis(axesA[i], a, b, axesA, axesB, faces, between, preferred: true, ref best, ref bestAxis)
                || !TryAxis(axesB[i], a, b, axesA, axesB, faces, between, preferred: true, ref best, ref bestAxis))
            {
                contact = default;
                return false;
            }
        }

        if (!planar)
        {
            for (var i = 0; i < 3; i++)
            {
                for (var j = 0; j < 3; j++)
                {
                    var edge = Vector3.Cross(axesA[i], axesB[j]);
                    var lengthSquared = edge.LengthSquared();
                    // Nearly parallel edges give a cross product too short to normalise reliably,
                    // and the face axes already cover that direction.
                    if (lengthSquared < ParallelEpsilon)
                    {
                        continue;
                    }

                    if (!TryAxis(edge / MathF.Sqrt(lengthSquared), a, b, axesA, axesB, faces, between, preferred: false, ref best, ref bestAxis))
                    {
                        contact = default;
                        return false;
                    }
                }
            }
        }

        // One point stands for the whole overlap: the midpoint between each box's nearest point to
        // the other's centre. Boxes of half extent 0.5 with centres 0.8 apart on x give 0.5 and
        // 0.3, so 0.4.
        var onA = ClosestPointOnBox(a, b.WorldCenter, planar);
        var onB = ClosestPointOnBox(b, a.WorldCenter, planar);
        contact = new ContactManifold(bestAxis, best, (onA + onB) * 0.5f);
        return true;
    }

    /// <summary>
    /// Returns false when the boxes are apart along `axis`; otherwise it keeps the smallest overlap
    /// so far in `best` and `bestAxis`. The axis must have unit length, or overlaps of different
    /// axes could not be compared.
    /// </summary>
    private static bool TryAxis(
        Vector3 axis,
        PhysicsShape a,
        PhysicsShape b,
        ReadOnlySpan<Vector3> axesA,
        ReadOnlySpan<Vector3> axesB,
        int faces,
        Vector3 between,
        bool preferred,
        ref float best,
        ref Vector3 bestAxis)
    {
        var reachA = Reach(a.WorldHalfExtents, axesA, faces, axis);
        var reachB = Reach(b.WorldHalfExtents, axesB, faces, axis);
        var separation = Vector3.Dot(between, axis);
        var overlap = reachA + reachB - MathF.Abs(separation);
        if (overlap <= 0f)
        {
            return false;
        }

        // Edge axes must win clearly, so that resting boxes are pushed along a face normal.
        var candidate = preferred ? overlap : overlap * 1.001f;
        if (candidate < best)
        {
            // The true overlap is stored, not the weighted candidate, since it becomes the contact
            // depth. Against a face overlap of 0.5, an edge overlap of 0.4998 counts as about
            // 0.5003 and loses, while 0.499 wins.
            best = overlap;
            bestAxis = separation < 0f ? -axis : axis;
        }

        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on `direction`: each half extent counts by how far its
    /// axis leans that way. A box with half extents of 1, turned 45 degrees in the plane, reaches
    /// about 1.414 along x.
    /// </summary>
    private static float Reach(Vector3 half, ReadOnlySpan<Vector3> axes, int faces, Vector3 direction)
    {
        var reach = (half.X * MathF.Abs(Vector3.Dot(axes[0], direction))) + (half.Y * MathF.Abs(Vector3.Dot(axes[1], direction)));
        return faces == 3 ? reach + (half.Z * MathF.Abs(Vector3.Dot(axes[2], direction))) : reach;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>
    /// A point already inside the box clamps to itself; in the plane the result takes the box's own
    /// z.
    /// </summary>
    private static Vector3 ClosestPointOnBox(PhysicsShape box, Vector3 point, bool planar)
    {
        var local = Vector3.Transform(point - box.WorldCenter, Quaternion.Conjugate(box.WorldRotation));
        var half = Flatten(box.WorldHalfExtents, planar);
        var clamped = Vector3.Clamp(Flatten(local, planar), -half, half);
        return box.WorldCenter + Vector3.Transform(clamped, box.WorldRotation);
    }
}
