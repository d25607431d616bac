/*
 * Checks the transform tree: world placement through a chain of parents, reparenting, sibling
 * order, search by name, Euler angles and layers. The objects are detached and need no scene or
 * host, as the results are read directly after each change. Child builds the small trees, and its
 * call order sets the sibling order that the ordering and search tests rely on. Vectors are
 * compared within a tolerance because rotations bring in rounding.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests.Objects;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void World_placement_composes_the_parent_chain_and_setting_it_writes_local_values()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
        parent.SetUniformScale(2f);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorldPlacement: false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        // The parent turns +x into +y and doubles it.
        AssertClose(new Vector3(10f, 2f, 0f), child.Position);
        AssertClose(Vector3.UnitY, child.Right);
        AssertClose(-Vector3.UnitX, child.Up);
        AssertClose(Vector3.UnitZ, child.Forward);
        AssertClose(new Vector3(2f), child.LossyScale);

        // Setting the world position undoes the parent's chain: (10, 4) less (10, 0) is (0, 4),
        // turned back a quarter it is (4, 0), and halved it is (2, 0).
        child.Position = new Vector3(10f, 4f, 0f);
        AssertClose(new Vector3(2f, 0f, 0f), child.LocalPosition);
        AssertClose(child.Position, child.TransformPoint(Vector3.Zero));
        AssertClose(Vector3.Zero, child.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_or_the_local_values(bool keepWorld)
    {
        var oldParent = new SceneObject("old").Transform;
        oldParent.LocalPosition = new Vector3(5f, 5f, 0f);
        var newParent = new SceneObject("new").Transform;
        newParent.LocalPosition = new Vector3(-3f, 1f, 0f);
        newParent.LocalRotation = Rotations.FromEuler(0f, 0f, 180f);
        var child = new SceneObject("child").Transform;
        child.SetParent(oldParent, keepWorldPlacement: false);
        child.LocalPosition = new Vector3(1f, 2f, 0f);
        var world = child.Position;
        var rotation = child.Rotation;

        // The child stands at (6, 7, 0) in the world. Keeping that gives it the local position
        // (-9, -6, 0) under the new parent, while keeping the local values moves it to (-4, -1,
        // 0).
        child.SetParent(newParent, keepWorld);

        if (keepWorld)
        {
            AssertClose(world, child.Position);
            // Both signs are accepted since q and -q are the same rotation; a dot product near 1
            // or -1 means they agree.
            Assert.True(Quaternion.Dot(rotation, child.Rotation) > 0.9999f || Quaternion.Dot(rotation, child.Rotation) < -0.9999f);
        }
        else
        {
            AssertClose(new Vector3(1f, 2f, 0f), child.LocalPosition);
        }
    }

    [Fact]
    public void Siblings_keep_their_order_and_setting_the_same_parent_does_not_reorder_them()
    {
        var parent = new SceneObject("parent").Transform;
        var a = Child(parent, "a");
        var b = Child(parent, "b");
        var c = Child(parent, "c");

        // Already its parent, so this must not move a to the end as a fresh attachment would.
        a.SetParent(parent);
        Assert.Equal([a, b, c], parent.Children);

        a.SetAsLastSibling();
        Assert.Equal([b, c, a], parent.Children);
        Assert.Equal(2, a.GetSiblingIndex());
        c.SetSiblingIndex(0);
        Assert.Equal([c, b, a], parent.Children);
        // An index past the end is clamped to the last place, not refused.
        c.SetSiblingIndex(99);
        Assert.Equal([b, a, c], parent.Children);
        Assert.Same(b, parent.GetChild(0));
    }

    [Fact]
    public void Find_takes_a_child_name_or_a_path_and_recursive_find_searches_depth_first()
    {
        var root = new SceneObject("root").Transform;
        var panel = Child(root, "Panel");
        var image = Child(panel, "Image");
        var other = Child(root, "Other");
        var deep = Child(other, "Deep");

        Assert.Same(panel, root.Find("Panel"));
        Assert.Same(image, root.Find("Panel/Image"));
        // Image exists deeper down, but a plain name is matched against direct children alone;
        // reaching it takes the path.
        Assert.Null(root.Find("Image"));
        Assert.Null(root.Find("Panel/Missing"));
        Assert.Same(deep, root.FindRecursive("Deep"));
        Assert.Same(root, deep.Root);
        Assert.True(deep.IsSelfOrDescendantOf(other));
        Assert.False(panel.IsSelfOrDescendantOf(other));
    }

    [Fact]
    public void A_search_by_name_prefers_a_direct_child_then_the_earlier_child_s_subtree()
    {
        var root = new SceneObject("root").Transform;
        var first = Child(root, "First");
        // The same name sits at the same depth under both branches, so the answer depends on
        // sibling order.
        var underFirst = Child(Child(first, "Box"), "Item");
        var second = Child(root, "Second");
        Child(Child(second, "Box"), "Item");

        Assert.Same(underFirst, root.FindRecursive("Item"));

        var direct = Child(root, "Item");
        // Added last, yet it wins over the earlier, deeper match: direct children are looked at
        // before any subtree is entered.
        Assert.Same(direct, root.FindRecursive("Item"));
        Assert.Null(root.FindRecursive("Missing"));
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 200f, 100f)]
    public void Euler_angles_round_trip_within_0_to_360(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var back = Rotations.ToEuler(rotation);

        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 360f));
        // Different angle triples can describe one rotation, so the angles are turned back into a
        // quaternion and the rotations compared, not the numbers. The absolute value allows for a
        // quaternion of opposite sign.
        var again = Rotations.FromEuler(back);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, again)) > 0.99999f, $"{back} is not the rotation of ({x}, {y}, {z})");
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_so_a_2d_turn_reads_back_as_z_only()
    {
        var transform = new SceneObject("t").Transform;
        transform.RotateZ(30f);
        // Turns add up, so two of 30 read back as 60.
        transform.RotateZ(30f);

        AssertClose(new Vector3(0f, 0f, 60f), transform.LocalEulerAngles);
        transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        // Angles read back from 0 upwards, so -90 comes out as 270, though the rotation is the
        // same and +x points down.
        AssertClose(new Vector3(0f, 0f, 270f), transform.LocalEulerAngles);
        AssertClose(-Vector3.UnitY, transform.Right);
    }

    [Fact]
    public void Layers_are_set_recursively_and_masks_hold_named_layers()
    {
        var root = new SceneObject("root");
        var child = Child(root.Transform, "child").SceneObject;
        root.SetLayerRecursively(Layers.NameToLayer("UI"));

        Assert.Equal(Layers.UI, child.Layer);
        // The unknown name is left out of the mask without an exception, and UI is still in it.
        Assert.True(Layers.Contains(Layers.GetMask("UI", "Unknown"), Layers.UI));
        Assert.False(Layers.Contains(Layers.GetMask("UI"), Layers.Default));
        // 32 lies outside the accepted layer range and is refused when set.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Layer = 32);
    }

    /// <summary>
    /// Attaches a new object as the last child, with its default local values, so siblings stand in
    /// the order of the calls.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, keepWorldPlacement: false);
        return child;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}");
}
