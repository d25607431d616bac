/*
 * Build checks the contexts and each declaration first, then builds one model per context and
 * collects the components that several contexts share. BuildContext creates the entries, sorts
 * them and only then numbers them, and finishes with the checks that need the whole context,
 * listener components included. A broken rule throws GeneratorException at the first case found,
 * so no partial model is returned.
 */
namespace Vantrel.EntityGen.Model;

/// <summary>
/// Turns the declarations into the layer model: per context, the declared components and one
/// listener component per event, numbered in index order, after checking what would make the
/// generated layer ambiguous or uncompilable.
/// </summary>
public static class LayerBuilder
{
    public static LayerModel Build(IReadOnlyList<ContextDeclaration> contexts, IReadOnlyList<ComponentDeclaration> components)
    {
        CheckContexts(contexts);
        foreach (var component in components)
        {
            CheckComponent(component, contexts);
        }

        // Ordinal sorting makes the result independent of the order in which the marks were read.
        // A context that no component names still gets a model, with an empty component list.
        var models = contexts
            .Select(c => c.Name)
            .OrderBy(n => n, StringComparer.Ordinal)
            .Select(name => BuildContext(name, components.Where(c => c.Contexts.Contains(name)).ToList()))
            .ToList();
        // Declarations are kept here rather than entries, because a shared component has a
        // separate entry, with its own index, in each of its contexts.
        var shared = components
            .Where(c => c.Contexts.Count > 1)
            .OrderBy(c => c.FullName, Comparer<string>.Create(Naming.CompareFullNames))
            .ToList();
        return new LayerModel(models, shared);
    }

    private static ContextModel BuildContext(string name, List<ComponentDeclaration> declarations)
    {
        var entries = new List<ComponentEntry>();
        foreach (var declaration in declarations)
        {
            var entry = ComponentEntry.Declared(declaration);
            foreach (var e in declaration.Events)
            {
                var model = new EventModel(entry, e);
                // The event and its listener entry refer to each other, so the event must exist
                // first. The same listener object goes into the list, which is how the index given
                // below also becomes visible through model.Listener.
                model.Listener = ComponentEntry.ListenerFor(model);
                entry.Events.Add(model);
                entries.Add(model.Listener);
            }

            entries.Insert(0, entry);
        }

        // This sort alone decides the indices; the insertion order above does not. Listener
        // components have no namespace and sort by bare class name: Game.HealthComponent with a
        // removed event gives game.healthcomponent at 0 and healthremovedlistenercomponent at 1.
        entries.Sort((a, b) => Naming.CompareFullNames(a.FullName, b.FullName));
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Index = i;
        }

        CheckUniqueNames(name, entries);
        CheckCleanupOrder(name, entries);
        return new ContextModel(name, entries);
    }

    private static void CheckContexts(IReadOnlyList<ContextDeclaration> contexts)
    {
        if (contexts.Count == 0)
        {
            throw new GeneratorException("No context mark found: expected classes deriving from ContextAttribute.");
        }

        foreach (var group in contexts.GroupBy(c => c.Name).Where(g => g.Count() > 1))
        {
            throw new GeneratorException($"Context \"{group.Key}\" is declared by more than one mark.");
        }
    }

    private static void CheckComponent(ComponentDeclaration component, IReadOnlyList<ContextDeclaration> contexts)
    {
        var where = $"{component.SourcePath}: {component.FullName}";
        if (component.Contexts.Distinct().Count() != component.Contexts.Count)
        {
            throw new GeneratorException($"{where} names a context twice.");
        }

        // The value is compared, not the presence of a marker, so a component with fields passes
        // if its prefix is "is".
        if (component.FlagPrefix != "is" && !component.IsFlag)
        {
            throw new GeneratorException($"{where} has a flag prefix but is not a flag (it has fields).");
        }

        // Event names are built from the component's name without the context's, so Health in two
        // contexts would give two interfaces named IHealthListener.
        if (component.Events.Count > 0 && component.Contexts.Count > 1)
        {
            throw new GeneratorException($"{where} has events in more than one context: the listener types of the contexts would share their names.");
        }

        // Removed events pass only the entity to the listener, so they are exempt. Otherwise an
        // int field named entity would give the parameters "GameEntity entity, int entity".
        if (component.Events.Any(e => !e.Removed) && component.Fields.Any(f => f.Name == "entity"))
        {
            throw new GeneratorException($"{where}: a field named entity would clash with the changed entity in its listener methods.");
        }

        foreach (var field in component.Fields.GroupBy(f => f.Name).Where(g => g.Count() > 1))
        {
            throw new GeneratorException($"{where} declares field {field.Key} twice.");
        }

        // SharedEmitter registers an index under the component's name, so two keys on one
        // component would share that name.
        if (component.Fields.Count(f => f.PrimaryIndexOrder != null) > 1)
        {
            throw new GeneratorException($"{where} marks more than one field as a primary index key.");
        }
    }

    /// <summary>
    /// Compares short names, since constants, matchers and accessors are named by them:
    /// A.HealthComponent and B.HealthComponent both become Health. It also catches two equal event
    /// markers on one component, whose listeners would have the same name.
    /// </summary>
    private static void CheckUniqueNames(string context, List<ComponentEntry> entries)
    {
        foreach (var group in entries.GroupBy(e => e.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
        {
            var classes = string.Join(", ", group.Select(e => e.FullName));
            throw new GeneratorException($"Context {context} has two components named {group.Key}: {classes}.");
        }
    }

    /// <summary>
    /// Orders need only differ within a context, and gaps are fine, because ContextModel.Cleanups
    /// merely sorts by them.
    /// </summary>
    private static void CheckCleanupOrder(string context, List<ComponentEntry> entries)
    {
        foreach (var group in entries.Where(e => e.Cleanup != null).GroupBy(e => e.Cleanup!.Order).Where(g => g.Count() > 1))
        {
            var names = string.Join(", ", group.Select(e => e.Name));
            throw new GeneratorException($"Context {context}: cleanup order {group.Key} is given to more than one component ({names}).");
        }
    }
}
