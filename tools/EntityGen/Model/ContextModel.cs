namespace Vantrel.EntityGen.Model;

/// <summary>
/// One context of the layer: its components, listener components included, in index order, and the
/// names of its generated classes.
/// </summary>
public sealed class ContextModel
{
    public ContextModel(string name, IReadOnlyList<ComponentEntry> components)
    {
        Name = name;
        Components = components;
    }

    public string Name { get; }

    public IReadOnlyList<ComponentEntry> Components { get; }

    public string LowerName => Naming.LowerFirst(Name);

    public string Entity => Name + "Entity";

    public string Context => Name + "Context";

    public string Lookup => Name + "ComponentsLookup";

    public string Matcher => Name + "Matcher";

    public string EventSystems => Name + "EventSystems";

    public string CleanupSystems => Name + "CleanupSystems";

    /// <summary>Every event of the context: components in index order, each component's events in marker order.</summary>
    public IEnumerable<EventModel> Events => Components.SelectMany(c => c.Events);

    /// <summary>The components with a cleanup, in the order of their cleanup group.</summary>
    public IEnumerable<ComponentEntry> Cleanups =>
        Components.Where(c => c.Cleanup != null).OrderBy(c => c.Cleanup!.Order);

    public IEnumerable<ComponentEntry> Shared => Components.Where(c => c.IsShared);

    public string CleanupSystemName(ComponentEntry component) =>
        (component.Cleanup!.DestroyEntity ? "Destroy" : "Remove") + component.Name + Name + "System";

    public string MatcherOf(ComponentEntry component) => Matcher + "." + component.Name;

    public string IndexOf(ComponentEntry component) => Lookup + "." + component.Name;
}
