/*
 * Checks how a virtualised list keeps views only for the rows near its viewport while it is
 * loaded, scrolled, updated and sent to a row. Each test builds its own ListScene and calls
 * LoadView first, because the window, the views and the panel height all follow from the loaded
 * rows. The window is then moved through UpdateChildren, ScrollTo or the scroll view and read back
 * as First, inclusive, and Last, exclusive. AssertViewsMatchWindow ties those two numbers to the
 * views that are really active in the panel.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Lists;

public sealed class ScrollListPooledTests
{
    /// <summary>
    /// Each value equals its index, so the data a view holds tells which row it stands for.
    /// </summary>
    private static readonly int[] _hundredRows = [.. Enumerable.Range(0, 100)];

    /// <summary>
    /// Rows are 50 high and the viewport 300, so the cases follow First = ceil(y / 50) - 1 and Last
    /// = ceil((y + 300) / 50), both held within 0 to 100. For 120 that gives 3 - 1 = 2 and
    /// ceil(8.4) = 9. At 2000, exactly on a row edge, row 39 stays in although it is just out of
    /// sight. At 4950 Last is capped at 100, and at -80 First is held at 0 while Last drops to
    /// ceil(4.4) = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 6)]
    [InlineData(49f, 0, 7)]
    [InlineData(120f, 2, 9)]
    [InlineData(2000f, 39, 46)]
    [InlineData(4700f, 93, 100)]
    [InlineData(4950f, 98, 100)]
    [InlineData(-80f, 0, 5)]
    public void The_window_covers_the_row_above_the_first_shown_and_the_viewport_below_it(float scrolledY, int first, int last)
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);

        scene.List.UpdateChildren(scrolledY);

        Assert.Equal((first, last), (scene.List.First, scene.List.Last));
        AssertViewsMatchWindow(scene);
    }

    [Fact]
    public void A_list_measures_its_rows_and_viewport_and_sizes_the_panel_to_the_rows()
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);

        Assert.Equal(6, scene.List.VisibleCount);
        Assert.Equal(ListScene<PooledRows>.RowHeight, scene.List.RowHeight);
        // The panel takes the height of all 100 rows, 100 * 50, though only six have a view in
        // use; the scroll range depends on it.
        Assert.Equal(5000f, scene.Panel.SizeDelta.Y);
        Assert.Equal([0, 1, 2, 3, 4, 5], ListScene<PooledRows>.RowsOf(scene.List.Children));
    }

    [Fact]
    public void Scrolling_by_a_little_keeps_the_views_of_the_rows_that_stay_and_reuses_the_others_for_the_rows_coming_in()
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);
        // Copied to an array so that later window changes cannot alter what is compared against.
        var before = scene.List.Children.ToArray();

        scene.List.UpdateChildren(120f);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], ListScene<PooledRows>.RowsOf(scene.List.Children));
        // The window goes from rows 0-5 to rows 2-8. Rows 2 to 5 keep their views, and the two
        // views freed by rows 0 and 1 serve rows 6 and 7 in the same order.
        Assert.Equal(before[2..], scene.List.Children.Take(4));
        Assert.Equal(before[..2], scene.List.Children.Skip(4).Take(2));
        // One binding means the view of row 2 was left alone: staying in the window must not call
        // SetData again.
        Assert.Equal(1, before[2].GetComponent<RowView>()!.Bindings);

        scene.List.UpdateChildren(0f);
        Assert.Equal([0, 1, 2, 3, 4, 5], ListScene<PooledRows>.RowsOf(scene.List.Children));
        Assert.Equal(before[2..], scene.List.Children.Skip(2));
        AssertViewsMatchWindow(scene);
    }

    [Fact]
    public void A_jump_past_the_window_returns_every_view_and_makes_the_window_anew()
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);
        var before = scene.List.Children.ToArray();

        scene.List.UpdateChildren(2000f);

        // Rows 39 to 45 share nothing with rows 0 to 5, so no view can stay in place. The first
        // six views still have to come from the earlier six; only the seventh is an additional
        // one.
        Assert.Equal([39, 40, 41, 42, 43, 44, 45], ListScene<PooledRows>.RowsOf(scene.List.Children));
        Assert.Subset(before.ToHashSet(), scene.List.Children.Take(6).ToHashSet());
        AssertViewsMatchWindow(scene);
    }

    [Fact]
    public void Scrolling_through_the_whole_list_reuses_a_window_of_views()
    {
        // Without prewarmed views, the total at the end counts just what scrolling itself caused
        // to be made.
        using var scene = new ListScene<PooledRows>(prewarmCount: 0);
        scene.List.LoadView(_hundredRows);

        // Both step sizes are smaller than the window, so consecutive windows overlap and the
        // partial update is exercised in each direction, not the full rebuild of a jump.
        for (var y = 0f; y <= 4700f; y += 37f)
        {
            scene.List.UpdateChildren(y);
            AssertViewsMatchWindow(scene);
        }

        for (var y = 4700f; y >= 0f; y -= 91f)
        {
            scene.List.UpdateChildren(y);
            AssertViewsMatchWindow(scene);
        }

        // A window of 7 rows, and the 2 rows a step up brings in at the top before it lets go of 2 at the bottom.
        Assert.InRange(scene.AllViews.Count, 7, 9);
    }

    [Fact]
    public void An_empty_list_has_no_views_wherever_it_is_scrolled()
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView([]);

        foreach (var y in new[] { 0f, 120f, 2000f, -50f })
        {
            scene.List.UpdateChildren(y);
            Assert.Empty(scene.List.Children);
        }

        Assert.All(scene.AllViews, view => Assert.False(view.ActiveSelf));
    }

    [Fact]
    public void Updating_the_rows_rebinds_the_window_and_resizes_the_panel()
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);
        scene.List.UpdateChildren(2000f);

        // The window stood at rows 39 to 45, beyond the end of the three new rows, so it has to
        // come back into range for them to show.
        scene.List.UpdateList([.. Enumerable.Range(500, 3)]);

        Assert.Equal([500, 501, 502], ListScene<PooledRows>.RowsOf(scene.List.Children));
        Assert.Equal(150f, scene.Panel.SizeDelta.Y);
        Assert.Equal(3, scene.List.Elements.Count);
    }

    /// <summary>
    /// The row id counts from one. The target is (id - 1) * 50 - align * (300 - 50), with align
    /// held to at most 1 and the result within 0 to 4700. Row 10 at 0.5 gives 450 - 125 = 325; row
    /// 3 at 1 gives -150, held at 0; row 100 at 0 gives 4950, held at 4700.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(10, 0f, 450f)]
    [InlineData(10, 1f, 200f)]
    [InlineData(10, 0.5f, 325f)]
    [InlineData(3, 1f, 0f)]
    [InlineData(100, 0f, 4700f)]
    [InlineData(10, 7f, 200f)]
    public void Scrolling_to_a_row_puts_it_at_the_top_or_its_bottom_at_the_bottom(int id, float align, float expectedY)
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);

        scene.List.ScrollTo(id, align);
        scene.Host.StepFrames(1);

        Assert.Equal(expectedY, scene.Panel.AnchoredPosition.Y, 0.01f);
        Assert.Contains(id - 1, ListScene<PooledRows>.RowsOf(scene.List.Children));
        AssertViewsMatchWindow(scene);
    }

    [Fact]
    public void Dragging_the_scroll_view_moves_the_window()
    {
        using var scene = new ListScene<PooledRows>();
        scene.List.LoadView(_hundredRows);

        // The scrollable distance is 5000 - 300 = 4700, half of which is 2350. No frame is
        // stepped, so the list must follow within the assignment itself.
        scene.ScrollView.VerticalNormalizedPosition = 0.5f;

        Assert.Equal(2350f, scene.Panel.AnchoredPosition.Y, 0.01f);
        Assert.Equal((46, 53), (scene.List.First, scene.List.Last));
        AssertViewsMatchWindow(scene);
    }

    /// <summary>The views in use are the window's rows in data order, stacked one row height apart from the template's x.</summary>
    private static void AssertViewsMatchWindow(ListScene<PooledRows> scene)
    {
        var list = scene.List;
        Assert.Equal(Enumerable.Range(list.First, list.Last - list.First), ListScene<PooledRows>.RowsOf(list.Children));
        foreach (var view in list.Children)
        {
            Assert.True(view.ActiveSelf);
            Assert.Same(scene.Panel, view.Transform.Parent);
            var row = view.GetComponent<RowView>()!.DataCache;
            // Rows are stacked downwards, so y is negative: row 3 lies at -150.
            Assert.Equal(-ListScene<PooledRows>.RowHeight * row, view.Transform.LocalPosition.Y, 0.01f);
            Assert.Equal(12f, view.Transform.LocalPosition.X, 0.01f);
        }

        // A view that left the window must be inactive, or it would still be drawn over the rows
        // in use.
        Assert.DoesNotContain(scene.AllViews.Except(list.Children), view => view.ActiveSelf);
    }
}
