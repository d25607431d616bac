/*
 * Generates the code that tells listeners when a watched component changes. Each event yields a
 * component holding a list of listeners, the interface they implement and a reactive system that
 * calls them. The system has two forms: one calls the listeners stored on the changed entity
 * itself, the other calls those on every entity that carries the listener component. Both are
 * assembled from the same pieces in a fixed order: StartSystem opens the class and its fields,
 * WriteConstructor and WriteFilter add members, and the form then writes Execute and closes the
 * braces.
 */
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes the event layer of one context: per event its listener component, listener interface and
/// event system, and the event group that holds the systems in context order.
/// </summary>
public static class EventEmitter
{
    /// <summary>
    /// This is an iterator, so each file is built only when the caller enumerates that far.
    /// </summary>
    public static IEnumerable<GeneratedFile> Emit(ContextModel context, EventModel model)
    {
        var folder = $"{context.Name}/Events/{model.Name}";
        yield return new GeneratedFile($"{folder}/{model.Listener.ClassName}.cs", ListenerComponent(model));
        yield return new GeneratedFile($"{folder}/{model.InterfaceName}.cs", ListenerInterface(context, model));
        yield return new GeneratedFile($"{folder}/{model.SystemName}.cs", model.AnyEntity ? AnyEntitySystem(context, model) : OwnEntitySystem(context, model));
    }

    /// <summary>
    /// The group takes its names from context.Events in sequence, so that sequence decides the
    /// order of the systems.
    /// </summary>
    public static GeneratedFile EmitGroup(ContextModel context) => GroupEmitter.Emit(
        $"{context.Name}/Events/{context.EventSystems}.cs",
        context.EventSystems,
        $"The change events of the context \"{context.Name}\": one system per event, components in index order.",
        context.Events.Select(e => e.SystemName));

    private static string ListenerComponent(EventModel model)
    {
        var w = FileBuilder.Start([], usesFramework: true);
        w.Line($"/// <summary>The listeners registered on an entity for the event {model.Name}; the list is made by the first registration.</summary>");
        w.Open($"public sealed class {model.Listener.ClassName} : IComponent");
        // The field starts as null; the entity's generated Add method supplies the list when it
        // first sets the component.
        w.Line($"public List<{model.InterfaceName}> value = null!;");
        w.Close();
        return w.ToString();
    }

    private static string ListenerInterface(ContextModel context, EventModel model)
    {
        var w = FileBuilder.Start(model.Watched, usesFramework: false);
        w.Open($"public interface {model.InterfaceName}");
        w.Line($"void {model.MethodName}({Signatures.ListenerParameters(context, model)});");
        w.Close();
        return w.ToString();
    }

    private static string AnyEntitySystem(ContextModel context, EventModel model)
    {
        var listener = model.Listener;
        var e = context.Entity;
        // The placeholders are filled by StartSystem: 0 is the listener interface, 1 the watched
        // component and 2 the kind of change.
        var w = StartSystem(context, model, "every {0} registered on any entity for each entity whose {1} was {2}", $"IGroup<{e}> _listeners", $"List<{e}> _entityBuffer");
        WriteConstructor(w, context, model, $"_listeners = contexts.{context.LowerName}.GetGroup({context.MatcherOf(listener)});", $"_entityBuffer = new List<{e}>();");
        // The filter looks at the entity's present state: a removal event needs the component to
        // be gone, any other needs it to be there. An entity whose change was undone in the
        // meantime is dropped.
        WriteFilter(w, context, model, model.Removed ? $"!{Signatures.Has(model.Watched, "entity")}" : Signatures.Has(model.Watched, "entity"));
        w.Open($"protected override void Execute(List<{e}> entities)");
        w.Open("foreach (var e in entities)");
        // The changed component is read once per entity, before the inner loop, and the same
        // reference serves all listener entities.
        WriteReadComponent(w, model);
        // The listener entities get a buffer of their own because the listener buffer is refilled
        // inside this loop. Looping over a copy also lets a listener add or drop registrations
        // without disturbing the loop.
        w.Open("foreach (var listenerEntity in _listeners.GetEntities(_entityBuffer))");
        WriteCalls(w, model, "listenerEntity", "this listener entity");
        w.Close();
        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    private static string OwnEntitySystem(ContextModel context, EventModel model)
    {
        var has = Signatures.Has(model.Watched, "entity");
        var w = StartSystem(context, model, "the {0}s registered on an entity whose own {1} was {2}");
        WriteConstructor(w, context, model);
        // The changed entity is also the holder here, so entities without listeners are filtered
        // out before Execute; the has test inside the loop then covers what changes during the
        // pass.
        WriteFilter(w, context, model, $"{(model.Removed ? "!" + has : has)} && entity.has{model.Listener.Name}");
        w.Open($"protected override void Execute(List<{context.Entity}> entities)");
        w.Open("foreach (var e in entities)");
        WriteCalls(w, model, "e", "this entity");
        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    private static CodeWriter StartSystem(ContextModel context, EventModel model, string summary, params string[] fields)
    {
        var w = FileBuilder.Start(model.Watched, usesFramework: true);
        var change = model.Removed ? "removed" : "added or replaced";
        w.Line($"/// <summary>Calls {string.Format(System.Globalization.CultureInfo.InvariantCulture, summary, model.InterfaceName, model.Watched.Name, change)}.</summary>");
        w.Open($"public sealed class {model.SystemName} : ReactiveSystem<{context.Entity}>");
        // Both forms need the listener buffer, so it is appended here and callers pass only their
        // extra fields; WriteConstructor creates it in the same way.
        foreach (var field in fields.Append($"List<{model.InterfaceName}> _listenerBuffer"))
        {
            w.Line($"private readonly {field};");
        }

        return w;
    }

    private static void WriteConstructor(CodeWriter w, ContextModel context, EventModel model, params string[] assignments)
    {
        w.Line();
        w.Line($"public {model.SystemName}(Contexts contexts)");
        w.Line($"    : base(contexts.{context.LowerName})");
        w.Line("{");
        foreach (var assignment in assignments)
        {
            // These lines are indented by hand because the constructor's brace is written with
            // Line, which leaves the writer's depth unchanged.
            w.Line("    " + assignment);
        }

        w.Line($"    _listenerBuffer = new List<{model.InterfaceName}>();");
        w.Line("}");
        w.Line();
        w.Line($"protected override ICollector<{context.Entity}> GetTrigger(Context<{context.Entity}> context) =>");
        // The trigger must agree with the filter: Removed pairs with the negated has test and
        // Added with the plain one.
        w.Line($"    context.CreateCollector({context.MatcherOf(model.Watched)}.{(model.Removed ? "Removed" : "Added")}());");
    }

    private static void WriteFilter(CodeWriter w, ContextModel context, EventModel model, string condition)
    {
        w.Line();
        w.Line($"protected override bool Filter({context.Entity} entity) => {condition};");
        w.Line();
    }

    private static void WriteReadComponent(CodeWriter w, EventModel model)
    {
        // An event that passes no fields gets no local, since its listener call would not use it.
        if (model.PassesFields)
        {
            w.Line($"var component = e.{model.Watched.LowerName};");
        }
    }

    /// <summary>
    /// Skips a holder that lost its listeners earlier in the pass, then copies its list and calls
    /// each listener; the own-entity form reads the changed component only after the skip.
    /// </summary>
    private static void WriteCalls(CodeWriter w, EventModel model, string holder, string what)
    {
        var listener = model.Listener;
        w.Line($"// A listener earlier in this pass may have destroyed {what} or taken its list.");
        w.Open($"if (!{holder}.has{listener.Name})");
        w.Line("continue;");
        w.Close();
        w.Line();
        // In the own-entity form the holder is the changed entity, so the component can be read
        // only once the has test has passed. The any-entity form has already read it outside the
        // loop.
        if (!model.AnyEntity)
        {
            WriteReadComponent(w, model);
        }

        // One buffer is reused for every holder, so it must be emptied first or listeners of the
        // previous holder would be called again. The copy lets a listener unregister during its
        // own call, which would otherwise change the list being enumerated.
        w.Line("_listenerBuffer.Clear();");
        w.Line($"_listenerBuffer.AddRange({holder}.{listener.LowerName}.value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        // The names e and component must match the loop variable and the local written earlier; e
        // is the changed entity even when the listeners belong to another one.
        w.Line($"listener.{model.MethodName}({Signatures.ListenerArguments(model, "e", "component")});");
        w.Close();
    }
}
