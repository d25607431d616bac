/*
 * Checks how anchors, pivot, anchored position and size delta determine a rectangle inside its
 * parent, and how setting the local position or size works back to those values. The objects
 * belong to no scene and no host is stepped: layout values are read straight after they are set,
 * so they must be up to date on every read. A child is attached without keeping its world
 * placement, then configured and measured.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests.Objects;

public sealed class RectTransformTests
{
    /// <summary>
    /// The rect is relative to the child's own pivot, the local position to the parent's. In the
    /// fourth row the anchor is the parent's top left corner, (-100, 50); adding (10, -5) gives
    /// (-90, 45), and a pivot at the child's top left makes its rect run from y = -30 to 0. Where
    /// the anchors are apart, the size delta is added to the distance between them: 200 - 20 = 180
    /// wide in the third row.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect, local position (parent 200x100 centred)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(40f, 20f), new Rect(-20f, -10f, 40f, 20f), new(0f, 0f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(0f, 0f), new Rect(-100f, -50f, 200f, 100f), new(0f, 0f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(-20f, -10f), new Rect(-90f, -45f, 180f, 90f), new(0f, 0f) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(10f, -5f), new(30f, 30f), new Rect(0f, -30f, 30f, 30f), new(-90f, 45f) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), new(0f, 0f), new(50f, 10f), new Rect(-50f, 0f, 50f, 10f), new(100f, -50f) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 8f), new(0f, 16f), new Rect(-100f, 0f, 200f, 16f), new(0f, -42f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_delta_place_the_rect_in_the_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expectedRect, Vector2 expectedLocal)
    {
        var parent = Rect("parent");
        parent.SizeDelta = new Vector2(200f, 100f);
        var child = Rect("child");
        child.SetParent(parent, keepWorldPlacement: false);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchored;
        child.SizeDelta = sizeDelta;

        Assert.Equal(expectedRect, child.Rect);
        Assert.Equal(expectedLocal, new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
    }

    [Fact]
    public void Stretched_children_follow_a_resized_parent()
    {
        var parent = Rect("parent");
        parent.SizeDelta = new Vector2(100f, 100f);
        var child = Rect("child");
        child.SetParent(parent, keepWorldPlacement: false);
        child.StretchToParent();
        child.OffsetMin = new Vector2(10f, 10f);
        child.OffsetMax = new Vector2(-10f, -20f);

        // The offsets are distances from the parent's corners and stay fixed, so the size becomes
        // 300 - 10 - 10 = 280 by 200 - 10 - 20 = 170.
        parent.SizeDelta = new Vector2(300f, 200f);

        Assert.Equal(new Vector2(280f, 170f), child.Size);
        Assert.Equal(new Vector2(10f, 10f), child.OffsetMin);
        Assert.Equal(new Vector2(-10f, -20f), child.OffsetMax);
    }

    [Fact]
    public void Setting_the_local_position_sets_the_anchored_position_and_size_can_be_set_per_axis()
    {
        var parent = Rect("parent");
        parent.SizeDelta = new Vector2(200f, 100f);
        var child = Rect("child");
        child.SetParent(parent, keepWorldPlacement: false);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = new Vector2(1f, 0f);

        // Y is measured from the parent's centre while the anchors lie on its bottom edge at -50,
        // so -40 reads back as an anchored y of 10. X is unchanged because the middle of the
        // stretched anchors is the centre.
        child.LocalPosition = new Vector3(5f, -40f, 2f);
        child.SetSizeWithCurrentAnchors(1, 30f);
        // Axis 0 is the width and 1 the height. The anchors span 200 across, so a width of 150
        // needs a size delta of -50 there.
        child.SetSizeWithCurrentAnchors(0, 150f);

        Assert.Equal(new Vector2(5f, 10f), child.AnchoredPosition);
        Assert.Equal(2f, child.LocalPosition.Z);
        Assert.Equal(new Vector2(150f, 30f), child.Size);
        Assert.Throws<ArgumentOutOfRangeException>(() => child.SetSizeWithCurrentAnchors(2, 1f));
    }

    [Fact]
    public void World_corners_follow_the_transform_chain()
    {
        var root = Rect("root");
        root.SizeDelta = new Vector2(10f, 20f);
        root.LocalPosition = new Vector3(100f, 0f, 0f);
        Span<Vector3> corners = stackalloc Vector3[4];

        root.GetWorldCorners(corners);

        // Corner 0 is the lower left and corner 2 the upper right: half of 10 by 20 on either side
        // of (100, 0).
        Assert.Equal(new Vector3(95f, -10f, 0f), corners[0]);
        Assert.Equal(new Vector3(105f, 10f, 0f), corners[2]);
    }

    /// <summary>
    /// Creates a detached object whose transform is a RectTransform, so the property is not null
    /// here.
    /// </summary>
    private static RectTransform Rect(string name) => SceneObject.CreateWithRect(name).RectTransform!;
}
