/*
 * Tests Narrowphase.Test directly on shapes, without a physics world. Sphere and Box build shapes
 * and place them in space, and the table of named cases feeds a theory that tries each pair in
 * both orders. The other tests cover the direction and depth of the reported contact, and the
 * planar mode that leaves out Z.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public class NarrowphaseTests
{
    private static PhysicsShape Sphere(float x, float y, float z, float radius)
    {
        // Radius is set on the shape itself, not on the collider. Place then gives the shape its
        // position, rotation and a scale of one.
        var shape = new PhysicsShape(new SphereCollider3D(), PhysicsShapeKind.Sphere) { Radius = radius };
        shape.Place(new Vector3(x, y, z), Quaternion.Identity, Vector3.One);
        return shape;
    }

    private static PhysicsShape Box(float x, float y, float z, float size, float degreesAboutZ = 0f)
    {
        // The size is a full edge, so a box of size 2 reaches 1 from its centre before it is
        // turned.
        var shape = new PhysicsShape(new BoxCollider3D(), PhysicsShapeKind.Box) { HalfExtents = new Vector3(size * 0.5f) };
        shape.Place(new Vector3(x, y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesAboutZ * MathF.PI / 180f), Vector3.One);
        return shape;
    }

    /// <summary>
    /// Distances lie just either side of contact. A box of size 2 turned by 45 degrees has its
    /// corner at 1.414: a sphere of 0.05 at 1.44 reaches back to 1.39 and overlaps, at 1.5 only to
    /// 1.45. At (1, 1) a sphere lies within that box's axis-aligned bounds but 0.414 from its side,
    /// beyond its radius of 0.2. Spheres exactly 2 apart only touch, which counts as no overlap. A
    /// repeated name would silently replace the earlier case.
    /// </summary>
    private static readonly Dictionary<string, (PhysicsShape A, PhysicsShape B, bool Overlap)> _cases = new()
    {
        ["spheres apart"] = (Sphere(0, 0, 0, 1), Sphere(2.01f, 0, 0, 1), false),
        ["spheres overlapping"] = (Sphere(0, 0, 0, 1), Sphere(1.9f, 0, 0, 1), true),
        ["spheres touching only"] = (Sphere(0, 0, 0, 1), Sphere(2, 0, 0, 1), false),
        ["sphere off a box corner"] = (Box(0, 0, 0, 2), Sphere(1.6f, 1.6f, 0, 0.8f), false),
        ["sphere on a box face"] = (Box(0, 0, 0, 2), Sphere(1.7f, 0, 0, 0.8f), true),
        ["sphere inside a box"] = (Box(0, 0, 0, 2), Sphere(0.2f, 0, 0, 0.1f), true),
        ["sphere at a turned box's corner"] = (Box(0, 0, 0, 2, 45), Sphere(1.44f, 0, 0, 0.05f), true),
        ["sphere just beyond a turned box's corner"] = (Box(0, 0, 0, 2, 45), Sphere(1.5f, 0, 0, 0.05f), false),
        ["sphere in the gap beside a turned box's side"] = (Box(0, 0, 0, 2, 45), Sphere(1f, 1f, 0, 0.2f), false),
        ["boxes apart"] = (Box(0, 0, 0, 1), Box(1.01f, 0, 0, 1), false),
        ["boxes overlapping"] = (Box(0, 0, 0, 1), Box(0.9f, 0.9f, 0, 1), true),
        ["turned box whose corner reaches in"] = (Box(0, 0, 0, 1), Box(1.15f, 0, 0, 1, 45), true),
        ["turned box whose corner stops short"] = (Box(0, 0, 0, 1), Box(1.25f, 0, 0, 1, 45), false),
        ["boxes apart in depth"] = (Box(0, 0, 0, 1), Box(0, 0, 1.5f, 1), false),
    };

    /// <summary>
    /// Passes only the names, and the test looks up the shapes, so each case shows under a readable
    /// name. MemberData needs this member to be public and static.
    /// </summary>
    public static TheoryData<string> Names => new(_cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Shapes_overlap_exactly_when_their_volumes_do(string name)
    {
        var (a, b, expected) = _cases[name];
        Assert.True(expected == Narrowphase.Test(a, b, planar: false, out _), name);
        // Swapping the shapes must not change the answer, whichever kind comes first.
        Assert.True(expected == Narrowphase.Test(b, a, planar: false, out _), name + " (reversed)");
    }

    [Theory]
    [InlineData(1.9f, 0f, 0.1f, 1f, 0f)]
    [InlineData(0f, -1.5f, 0.5f, 0f, -1f)]
    public void The_normal_points_from_the_first_shape_to_the_second(float x, float y, float depth, float nx, float ny)
    {
        Assert.True(Narrowphase.Test(Sphere(0, 0, 0, 1), Sphere(x, y, 0, 1), planar: false, out var contact));
        Assert.Equal(depth, contact.Depth, 4);
        Assert.Equal(nx, contact.Normal.X, 4);
        Assert.Equal(ny, contact.Normal.Y, 4);

        // Here the box stands at (x, y) and comes first, with the sphere at the origin second, so
        // the normal must flip. The differing kinds show that the direction follows argument
        // order, not shape kind.
        Assert.True(Narrowphase.Test(Box(x, y, 0, 2), Sphere(0, 0, 0, 1), planar: false, out var reversed));
        Assert.Equal(-nx, reversed.Normal.X, 4);
        Assert.Equal(-ny, reversed.Normal.Y, 4);
    }

    [Fact]
    public void The_plane_ignores_depth()
    {
        // The centres are 5 apart in Z but 0.5 in X, so only the planar test finds an overlap.
        Assert.False(Narrowphase.Test(Sphere(0, 0, 0, 1), Sphere(0.5f, 0, 5, 1), planar: false, out _));
        Assert.True(Narrowphase.Test(Sphere(0, 0, 0, 1), Sphere(0.5f, 0, 5, 1), planar: true, out _));
        Assert.True(Narrowphase.Test(Box(0, 0, 0, 1), Box(0.5f, 0, 5, 1, 30), planar: true, out _));
    }
}
