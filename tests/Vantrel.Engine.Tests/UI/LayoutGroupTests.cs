/*
 * Checks how vertical and horizontal layout groups size and place their children. Build makes a
 * 600 by 400 group in the canvas's top-left corner with one centred child per given size, and
 * FromTop reads a child back in coordinates that run down from that corner. Tests change settings
 * first and then either call RebuildImmediate or step a frame, since positions are stale until a
 * rebuild has run. Build creates the scene but does not dispose it, so each test takes that over
 * with a using local.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    private static (UiScene Ui, LayoutGroup Group, RectTransform[] Children) Build<TGroup>(params Vector2[] sizes)
        where TGroup : LayoutGroup, new()
    {
        var ui = new UiScene();
        var rect = UiElements.CreateRect("Group", ui.Root).PlaceFromTop(0f, 0f, 600f, 400f);
        var group = rect.SceneObject.AddComponent<TGroup>();
        // Children start out stacked on the group's centre, so the expected positions can come
        // only from a layout pass.
        var children = sizes.Select((size, i) => UiElements.CreateRect($"Child{i}", rect).Place(new(0.5f), new(0.5f), Vector2.Zero, size)).ToArray();
        return (ui, group, children);
    }

    /// <summary>A child's rect as (left, top, width, height) measured down from the group's top-left corner.</summary>
    private static Vector4 FromTop(RectTransform child)
    {
        var rect = UiGeometry.CanvasRect(child);
        // Canvas y grows upwards and the canvas is 1920 high, so the top distance is 1920 minus
        // the rect's upper edge. X needs no shift because the group starts at canvas x 0.
        return new Vector4(rect.X, 1920f - rect.Max.Y, rect.Width, rect.Height);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 10f, 20f)]
    [InlineData(TextAlignment.UpperCenter, 250f, 20f)]
    [InlineData(TextAlignment.MiddleRight, 490f, 127.5f)]
    [InlineData(TextAlignment.LowerCenter, 250f, 235f)]
    public void Vertical_group_stacks_children_with_padding_spacing_and_alignment(TextAlignment alignment, float firstLeft, float firstTop)
    {
        var (ui, group, children) = Build<VerticalLayoutGroup>(new(100f, 50f), new(80f, 100f));
        // Unlike a discard, this is a real local, so the scene is disposed when the test ends.
        using var _ = ui;
        // The values are left, right, top and bottom. The stack is 50 + 5 + 100 = 155 high in 400
        // - 30 = 370, leaving 215 free: the middle starts at 20 + 107.5 = 127.5 and the bottom at
        // 20 + 215 = 235. Across, the first child has 580 - 100 = 480 free, giving 10, 250 or 490.
        group.Padding = new RectPadding(10f, 10f, 20f, 10f);
        group.Spacing = 5f;
        group.ChildAlignment = alignment;
        group.RebuildImmediate();

        Assert.Equal(new Vector4(firstLeft, firstTop, 100f, 50f), FromTop(children[0]));
        var second = FromTop(children[1]);
        Assert.Equal(firstTop + 55f, second.Y, 3); // below the first, one spacing apart
        Assert.Equal(new Vector2(80f, 100f), new Vector2(second.Z, second.W));
    }

    [Fact]
    public void Horizontal_group_with_controlled_and_expanded_sizes_fills_its_rect()
    {
        var (ui, group, children) = Build<HorizontalLayoutGroup>(new(100f, 50f), new(100f, 50f), new(100f, 50f));
        using var _ = ui;
        group.Padding = RectPadding.All(10f);
        group.Spacing = 10f;
        // With control on, the group writes the children's sizes, and expansion shares out the
        // spare room. Each is then 560 / 3 = 186.667 wide, so left edges lie 196.667 apart, and
        // the height is 400 - 20 = 380.
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ForceExpandWidth = true;
        group.ForceExpandHeight = true;
        group.RebuildImmediate();

        // 600 wide less 20 padding and 20 spacing leaves 560 for three children.
        var expected = new[] { 10f, 206.667f, 403.333f };
        for (var i = 0; i < 3; i++)
        {
            var rect = FromTop(children[i]);
            Assert.Equal(expected[i], rect.X, 2);
            Assert.Equal(186.667f, rect.Z, 2);
            Assert.Equal(380f, rect.W, 3);
        }
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_place()
    {
        var (ui, group, children) = Build<VerticalLayoutGroup>(new(100f, 50f), new(100f, 50f), new(100f, 50f));
        using var _ = ui;
        children[0].SceneObject.SetActive(false);
        children[1].SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        group.RebuildImmediate();

        Assert.Equal(0f, FromTop(children[2]).Y, 3);
        // The preferred size counts the one remaining child too, without room or spacing for the
        // other two.
        Assert.Equal(new Vector2(100f, 50f), group.PreferredSize);
    }

    [Fact]
    public void Preferred_sizes_come_from_layout_elements_and_nested_groups()
    {
        var (ui, group, children) = Build<VerticalLayoutGroup>(new(100f, 50f), new(100f, 50f));
        using var _ = ui;
        group.Spacing = 10f;
        // Lets the group apply preferred heights; the children were created 50 high, so 120 and 90
        // below show that it did.
        group.ControlChildHeight = true;
        var element = children[0].SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = 120f;
        var row = children[1].SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4f;
        UiElements.CreateRect("A", children[1]).SizeDelta = new Vector2(30f, 70f);
        UiElements.CreateRect("B", children[1]).SizeDelta = new Vector2(30f, 90f);
        group.RebuildImmediate();

        Assert.Equal(120f, FromTop(children[0]).W, 3);
        // The first child's 120 plus the spacing of 10.
        Assert.Equal(130f, FromTop(children[1]).Y, 3);
        Assert.Equal(90f, FromTop(children[1]).W, 3);   // the row's tallest child
        // Width adds up along the row, 30 + 4 + 30, while height takes the larger of 70 and 90.
        Assert.Equal(new Vector2(64f, 90f), row.PreferredSize);
        // B starts after A's width and one spacing, 30 + 4. Subtracting the row's own left edge
        // makes the check independent of where the outer group put the row.
        Assert.Equal(34f, FromTop(children[1].GetChild(1) as RectTransform ?? throw new InvalidOperationException()).X - FromTop(children[1]).X, 3);
    }

    [Fact]
    public void Groups_rebuild_after_each_frame_without_being_asked()
    {
        var (ui, _, children) = Build<VerticalLayoutGroup>(new(100f, 50f), new(100f, 50f));
        using var __ = ui;
        ui.Host.StepFrames(1);
        Assert.Equal(50f, FromTop(children[1]).Y, 3);

        // No rebuild is requested after this change; the next frame alone must move the second
        // child from 50 to 80.
        children[0].SizeDelta = new Vector2(100f, 80f);
        ui.Host.StepFrames(1);
        Assert.Equal(80f, FromTop(children[1]).Y, 3);
    }

    [Fact]
    public void Reverse_arrangement_lays_out_last_child_first()
    {
        var (ui, group, children) = Build<HorizontalLayoutGroup>(new(100f, 50f), new(60f, 50f));
        using var _ = ui;
        group.ReverseArrangement = true;
        group.RebuildImmediate();

        // The last child is 60 wide and goes first at 0, which pushes the first child to 60.
        Assert.Equal(0f, FromTop(children[1]).X, 3);
        Assert.Equal(60f, FromTop(children[0]).X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // asked directly, a disabled group still lays out what lies below it
    public void A_rebuild_reaches_the_groups_below_a_disabled_group(bool outerEnabled)
    {
        var (ui, outer, children) = Build<VerticalLayoutGroup>(new Vector2(300f, 200f));
        using var __ = ui;
        outer.Enabled = outerEnabled;
        // A second disabled group lies between the outer group and the row, so the rebuild has to
        // pass through it in both cases, and through a disabled outer group in the second.
        children[0].SceneObject.AddComponent<VerticalLayoutGroup>().Enabled = false;
        var reached = AddRow(UiElements.CreateRect("Reached", children[0]).PlaceFromTop(0f, 0f, 300f, 50f));

        outer.RebuildImmediate();

        // A is 30 wide, so B must start 30 to its right. Before a layout both are centred on the
        // same point and the difference is (-20) - (-15) = -5, so an unreached row fails.
        Assert.Equal(30f, FromTop(reached[1]).X - FromTop(reached[0]).X, 3);
        static RectTransform[] AddRow(RectTransform parent)
        {
            parent.SceneObject.AddComponent<HorizontalLayoutGroup>();
            return [UiElements.CreateRect("A", parent).Place(new(0.5f), new(0.5f), Vector2.Zero, new(30f, 10f)),
                UiElements.CreateRect("B", parent).Place(new(0.5f), new(0.5f), Vector2.Zero, new(40f, 10f))];
        }
    }

    [Fact]
    public void Group_below_a_plain_object_inside_another_group_is_rebuilt_by_the_outer_one()
    {
        var (ui, _, children) = Build<VerticalLayoutGroup>(new Vector2(300f, 200f));
        using var __ = ui;
        // Neither the viewport nor the child holding it has a layout group, so the rebuild must
        // look past plain objects to find the list.
        var viewport = UiElements.CreateRect("Viewport", children[0]).Fill();
        var list = UiElements.CreateRect("List", viewport).PlaceFromTop(0f, 0f, 300f, 400f);
        list.SceneObject.AddComponent<VerticalLayoutGroup>();
        var rows = Enumerable.Range(0, 3).Select(i => UiElements.CreateRect($"Row{i}", list)).ToArray();
        foreach (var row in rows)
        {
            row.SizeDelta = new Vector2(300f, 40f);
        }

        ui.Host.StepFrames(1);

        // Rows are 40 high without spacing. Measuring from the list's own top keeps the outer
        // group's placement out of the result.
        Assert.Equal([0f, 40f, 80f], rows.Select(r => FromTop(r).Y - FromTop(list).Y).ToArray());
    }
}
