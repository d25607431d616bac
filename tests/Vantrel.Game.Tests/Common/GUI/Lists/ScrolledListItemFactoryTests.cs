/*
 * Checks the factory that supplies list views and takes them back for reuse. NewFactory resolves
 * one from the scene's container and gives it a template and a panel before it is used. Views then
 * pass between the panel and an idle queue through Prewarm, GetOrCreate and Destroy, and the tests
 * follow them through IdleCount and scene.AllViews.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Lists;

public sealed class ScrolledListItemFactoryTests
{
    [Fact]
    public void Prewarming_queues_inactive_views_and_a_count_below_one_makes_nothing()
    {
        using var scene = new ListScene<PlainRows>();
        var factory = NewFactory(scene);

        factory.Prewarm(0);
        factory.Prewarm(-3);
        Assert.Equal(0, factory.IdleCount);
        // The scene's own list is not loaded here, so the views counted are the ones this factory
        // makes.
        Assert.Empty(scene.AllViews);

        factory.Prewarm(2);
        Assert.Equal(2, factory.IdleCount);
        Assert.All(scene.AllViews, view => Assert.False(view.ActiveSelf));
    }

    [Fact]
    public void Views_come_back_oldest_first_as_the_last_child_and_a_new_one_is_made_when_none_is_queued()
    {
        using var scene = new ListScene<PlainRows>();
        var factory = NewFactory(scene);
        var a = factory.GetOrCreate();
        var b = factory.GetOrCreate();
        var c = factory.GetOrCreate();
        Assert.True(a.ActiveSelf);
        Assert.Equal([a, b, c], scene.AllViews);

        // Destroy queues a view instead of discarding it. b goes in before a, so b must come out
        // first.
        factory.Destroy(b);
        factory.Destroy(a);
        Assert.Same(b, factory.GetOrCreate());
        // b moves from the middle to the end: a reused view becomes the last child, which keeps
        // child order equal to the order of handing out.
        Assert.Equal([a, c, b], scene.AllViews);
        Assert.Same(a, factory.GetOrCreate());
        var d = factory.GetOrCreate();

        Assert.DoesNotContain(d, new[] { a, b, c });
        Assert.True(d.ActiveSelf);
        Assert.Equal(4, scene.AllViews.Count);
    }

    [Fact]
    public void Each_list_gets_a_factory_of_its_own()
    {
        using var scene = new ListScene<PlainRows>();

        // A shared factory would mix the queues, templates and panels of different lists.
        Assert.NotSame(NewFactory(scene), NewFactory(scene));
    }

    private static ScrolledListItemFactory NewFactory(ListScene<PlainRows> scene)
    {
        var factory = scene.Container.Resolve<ScrolledListItemFactory>();
        factory.SetTemplate(ListScene<PlainRows>.TemplateName, scene.Panel);
        return factory;
    }
}
