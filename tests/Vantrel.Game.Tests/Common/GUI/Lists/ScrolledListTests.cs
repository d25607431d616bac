/*
 * Checks the plain list, which keeps one view in use for each item. LoadView initialises the list
 * if needed, shows it and raises OnViewLoaded, while UpdateList swaps the items and recycles the
 * views already made. ListScene supplies the host, the panel and the registered template, and
 * RowView records what was bound and injected.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Lists;

public sealed class ScrolledListTests
{
    [Fact]
    public void Loading_shows_one_view_per_item_in_order_made_from_the_template_and_injected()
    {
        // Two prewarmed views for three items make the test cover both a queued view and one made
        // on demand; each must be injected.
        using var scene = new ListScene<PlainRows>(prewarmCount: 2);
        var loaded = 0;
        scene.List.OnViewLoaded += () => loaded++;
        // Switched off first, to show that loading activates the list's object itself.
        scene.List.SceneObject.SetActive(false);

        scene.List.LoadView([7, 8, 9]);

        Assert.Equal(1, loaded);
        Assert.True(scene.List.SceneObject.ActiveSelf);
        Assert.Equal([7, 8, 9], ListScene<PlainRows>.RowsOf(scene.List.Children));
        Assert.All(scene.List.Children, view =>
        {
            Assert.Same(scene.Host.Runtime.Templates.Get(ListScene<PlainRows>.TemplateName), view.Template);
            Assert.True(view.GetComponent<RowView>()!.WasInjected);
            Assert.Same(scene.Panel, view.Transform.Parent);
        });
        Assert.Equal(["Row 7", "Row 8", "Row 9"], scene.List.Children.Select(v => v.GetComponent<Vantrel.Engine.UI.Label>()!.Text));
    }

    [Fact]
    public void Updating_recycles_the_views_and_lists_each_view_in_use_once()
    {
        using var scene = new ListScene<PlainRows>(prewarmCount: 0);
        scene.List.LoadView([1, 2, 3]);
        var first = scene.List.Children.ToArray();

        scene.List.UpdateList([4, 5]);

        Assert.Equal([4, 5], ListScene<PlainRows>.RowsOf(scene.List.Children));
        // The two reused views keep their order, so row 4 takes the view of row 1 and row 5 that
        // of row 2. The third is only deactivated, which leaves the total at three.
        Assert.Equal(first[..2], scene.List.Children);
        Assert.False(first[2].ActiveSelf);
        Assert.Equal(3, scene.AllViews.Count);

        // Null counts as an empty list: the views go back and nothing is thrown.
        scene.List.UpdateList(null);
        Assert.Empty(scene.List.Children);
        Assert.All(scene.AllViews, view => Assert.False(view.ActiveSelf));
    }

    [Fact]
    public void A_list_without_a_panel_or_with_an_unknown_template_says_what_is_missing()
    {
        using var scene = new ListScene<PlainRows>();
        var bare = scene.Scene.CreateObject("Bare").AddComponent<PlainRows>();
        var noPanel = Assert.Throws<InvalidOperationException>(bare.Init);
        Assert.Contains(nameof(ScrolledPanel), noPanel.Message, StringComparison.Ordinal);

        scene.List.TemplateName = "Rwo";
        Assert.Throws<KeyNotFoundException>(scene.List.Init);
        // A failed Init must leave the list uninitialised, because the LoadView below relies on
        // initialising it again once the name is right.
        Assert.False(scene.List.IsInitialized);
        scene.List.TemplateName = ListScene<PlainRows>.TemplateName;
        scene.List.LoadView([1]);
        Assert.Equal([1], ListScene<PlainRows>.RowsOf(scene.List.Children));
    }
}
