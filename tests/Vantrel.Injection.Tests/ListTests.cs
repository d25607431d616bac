/*
 * Checks how a request for a list, array or other sequence of a contract gathers the bindings of
 * that contract. Drawers binds three IDrawer classes in a fixed order, and TypesOf turns a result
 * into its classes so that content and order can be compared. The tests vary the requested type,
 * the id and the container asked, and cover a contract without bindings and a list that is itself
 * bound.
 */
namespace Vantrel.Injection.Tests;

public sealed class ListTests
{
    public interface IDrawer;

    public sealed class BoolDrawer : IDrawer;

    public sealed class TextDrawer : IDrawer;

    public sealed class EnumDrawer : IDrawer;

    /// <summary>
    /// Asks for three sequence shapes through a constructor and two properties, so the results of
    /// both kinds of injection can be compared on one object.
    /// </summary>
    private sealed class Editor
    {
        public Editor(IReadOnlyList<IDrawer> drawers) => Drawers = drawers;

        public IReadOnlyList<IDrawer> Drawers { get; }

        [Injected]
        public IDrawer[] AsArray { get; private set; } = null!;

        [Injected]
        public IEnumerable<IDrawer> AsSequence { get; private set; } = null!;
    }

    private static InjectionContainer Drawers()
    {
        var container = new InjectionContainer();
        container.Bind<IDrawer>().To<BoolDrawer>().AsSingle();
        container.Bind<IDrawer>().To<TextDrawer>().AsSingle();
        container.Bind<IDrawer>().To<EnumDrawer>().AsSingle();
        return container;
    }

    private static Type[] TypesOf(IEnumerable<IDrawer> drawers) => [.. drawers.Select(d => d.GetType())];

    [Theory]
    [InlineData(typeof(List<IDrawer>))]
    [InlineData(typeof(IList<IDrawer>))]
    [InlineData(typeof(ICollection<IDrawer>))]
    [InlineData(typeof(IEnumerable<IDrawer>))]
    [InlineData(typeof(IReadOnlyList<IDrawer>))]
    [InlineData(typeof(IReadOnlyCollection<IDrawer>))]
    [InlineData(typeof(IDrawer[]))]
    public void Every_list_shape_receives_all_bindings_in_binding_order(Type listType)
    {
        var list = (IEnumerable<IDrawer>)Drawers().Resolve(listType);

        // Several of the listed types are interfaces, so the result has to be assignable to the
        // type, not exactly of it.
        Assert.IsType(listType, list, exactMatch: false);
        Assert.Equal([typeof(BoolDrawer), typeof(TextDrawer), typeof(EnumDrawer)], TypesOf(list));
    }

    [Fact]
    public void Constructor_and_members_receive_the_same_singles_in_the_same_order()
    {
        var container = Drawers();
        container.Bind<Editor>().AsSingle();

        var editor = container.Resolve<Editor>();

        // The drawers define no equality of their own, so these compare by reference: each
        // sequence must hold the same singles in the same places.
        Assert.Equal(editor.Drawers, editor.AsArray);
        Assert.Equal(editor.Drawers, editor.AsSequence);
        Assert.Equal(editor.Drawers, container.ResolveAll<IDrawer>());
    }

    /// <summary>
    /// One missing object is an error, but a list with nothing to gather is a valid empty result,
    /// also for a constructor argument.
    /// </summary>
    [Fact]
    public void Contract_without_bindings_gives_an_empty_list()
    {
        var container = new InjectionContainer();

        Assert.Empty(container.Resolve<List<IDrawer>>());
        Assert.Empty(container.Resolve<IDrawer[]>());
        Assert.Empty(container.ResolveAll<IDrawer>());
        Assert.Empty(container.Instantiate<Editor>().Drawers);
    }

    [Fact]
    public void A_list_bound_itself_is_handed_out_instead_of_the_element_bindings()
    {
        var bound = new List<IDrawer> { new EnumDrawer() };
        var container = Drawers();
        container.Bind<List<IDrawer>>().ToInstance(bound);

        Assert.Same(bound, container.Resolve<List<IDrawer>>());
        // The bound list answers for its exact type. Another shape, such as IReadOnlyList, is
        // still gathered from the three element bindings.
        Assert.Equal(3, container.Resolve<IReadOnlyList<IDrawer>>().Count);
    }

    [Fact]
    public void List_with_id_holds_only_the_bindings_with_that_id()
    {
        var container = Drawers();
        // TextDrawer is also bound without id in Drawers; a list that ignored ids would hold four
        // items here.
        container.Bind<IDrawer>().WithId("extra").To<TextDrawer>().AsTransient();

        Assert.Equal([typeof(TextDrawer)], TypesOf(container.ResolveAll<IDrawer>("extra")));
    }

    /// <summary>
    /// Lists are not merged across containers. The child's one binding hides the parent's three,
    /// while a child without any gets the parent's whole list.
    /// </summary>
    [Fact]
    public void List_comes_from_the_nearest_container_that_has_bindings()
    {
        var parent = Drawers();
        var child = parent.CreateChild();
        var emptyChild = parent.CreateChild();
        child.Bind<IDrawer>().To<EnumDrawer>().AsSingle();

        Assert.Equal([typeof(EnumDrawer)], TypesOf(child.ResolveAll<IDrawer>()));
        Assert.Equal(3, emptyChild.ResolveAll<IDrawer>().Count);
    }
}
