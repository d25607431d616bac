using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes the event layer of one context: per event its listener component, listener interface and
/// event system, and the event group that holds the systems in context order.
/// </summary>
public static class EventEmitter
{
    public static IEnumerable<GeneratedFile> Emit(ContextModel context, EventModel model)
    {
        var folder = $"{context.Name}/Events/{model.Name}";
        yield return new GeneratedFile($"{folder}/{model.Listener.ClassName}.cs", ListenerComponent(model));
        yield return new GeneratedFile($"{folder}/{model.InterfaceName}.cs", ListenerInterface(context, model));
        yield return new GeneratedFile($"{folder}/{model.SystemName}.cs", model.AnyEntity ? AnyEntitySystem(context, model) : OwnEntitySystem(context, model));
    }

    public static GeneratedFile EmitGroup(ContextModel context)
    {
        var w = FileBuilder.Start([], usesFramework: true);
        w.Line($"/// <summary>The change events of the context \"{context.Name}\": one system per event, components in index order.</summary>");
        w.Open($"public sealed class {context.EventSystems} : Systems");
        w.Open($"public {context.EventSystems}(Contexts contexts)");
        foreach (var model in context.Events)
        {
            w.Line($"Add(new {model.SystemName}(contexts));");
        }

        w.Close();
        w.Close();
        return new GeneratedFile($"{context.Name}/Events/{context.EventSystems}.cs", w.ToString());
    }

    private static string ListenerComponent(EventModel model)
    {
        var w = FileBuilder.Start([], usesFramework: true);
        w.Line($"/// <summary>The listeners registered on an entity for the event {model.Name}; the list is made by the first registration.</summary>");
        w.Open($"public sealed class {model.Listener.ClassName} : IComponent");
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
        var watched = model.Watched;
        var listener = model.Listener;
        var e = context.Entity;
        var w = FileBuilder.Start(watched, usesFramework: true);
        w.Line($"/// <summary>Calls every {model.InterfaceName} registered on any entity for each entity whose {watched.Name} was {(model.Removed ? "removed" : "added or replaced")}.</summary>");
        w.Open($"public sealed class {model.SystemName} : ReactiveSystem<{e}>");
        w.Line($"private readonly IGroup<{e}> _listeners;");
        w.Line($"private readonly List<{e}> _entityBuffer;");
        w.Line($"private readonly List<{model.InterfaceName}> _listenerBuffer;");
        w.Line();
        w.Line($"public {model.SystemName}(Contexts contexts)");
        w.Line($"    : base(contexts.{context.LowerName})");
        w.Line("{");
        w.Line($"    _listeners = contexts.{context.LowerName}.GetGroup({context.MatcherOf(listener)});");
        w.Line($"    _entityBuffer = new List<{e}>();");
        w.Line($"    _listenerBuffer = new List<{model.InterfaceName}>();");
        w.Line("}");
        WriteTrigger(w, context, model);
        w.Line();
        w.Line($"protected override bool Filter({e} entity) => {(model.Removed ? "!" : "")}{Signatures.Has(watched, "entity")};");
        w.Line();
        w.Open($"protected override void Execute(List<{e}> entities)");
        w.Open("foreach (var e in entities)");
        if (model.PassesFields)
        {
            w.Line($"var component = e.{watched.LowerName};");
        }

        w.Open("foreach (var listenerEntity in _listeners.GetEntities(_entityBuffer))");
        w.Line("// A listener earlier in this pass may have destroyed this listener entity or taken its list.");
        w.Open($"if (!listenerEntity.has{listener.Name})");
        w.Line("continue;");
        w.Close();
        w.Line();
        w.Line("_listenerBuffer.Clear();");
        w.Line($"_listenerBuffer.AddRange(listenerEntity.{listener.LowerName}.value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        w.Line($"listener.{model.MethodName}({Signatures.ListenerArguments(model, "e", "component")});");
        w.Close();
        w.Close();
        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    private static string OwnEntitySystem(ContextModel context, EventModel model)
    {
        var watched = model.Watched;
        var listener = model.Listener;
        var e = context.Entity;
        var w = FileBuilder.Start(watched, usesFramework: true);
        w.Line($"/// <summary>Calls the {model.InterfaceName}s registered on an entity whose own {watched.Name} was {(model.Removed ? "removed" : "added or replaced")}.</summary>");
        w.Open($"public sealed class {model.SystemName} : ReactiveSystem<{e}>");
        w.Line($"private readonly List<{model.InterfaceName}> _listenerBuffer;");
        w.Line();
        w.Line($"public {model.SystemName}(Contexts contexts)");
        w.Line($"    : base(contexts.{context.LowerName})");
        w.Line("{");
        w.Line($"    _listenerBuffer = new List<{model.InterfaceName}>();");
        w.Line("}");
        WriteTrigger(w, context, model);
        w.Line();
        var has = Signatures.Has(watched, "entity");
        w.Line($"protected override bool Filter({e} entity) => {(model.Removed ? $"!{has}" : has)} && entity.has{listener.Name};");
        w.Line();
        w.Open($"protected override void Execute(List<{e}> entities)");
        w.Open("foreach (var e in entities)");
        w.Line("// A listener earlier in this pass may have destroyed this entity or taken its list.");
        w.Open($"if (!e.has{listener.Name})");
        w.Line("continue;");
        w.Close();
        w.Line();
        if (model.PassesFields)
        {
            w.Line($"var component = e.{watched.LowerName};");
        }

        w.Line("_listenerBuffer.Clear();");
        w.Line($"_listenerBuffer.AddRange(e.{listener.LowerName}.value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        w.Line($"listener.{model.MethodName}({Signatures.ListenerArguments(model, "e", "component")});");
        w.Close();
        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    private static void WriteTrigger(CodeWriter w, ContextModel context, EventModel model)
    {
        w.Line();
        w.Line($"protected override ICollector<{context.Entity}> GetTrigger(Context<{context.Entity}> context) =>");
        w.Line($"    context.CreateCollector({context.MatcherOf(model.Watched)}.{(model.Removed ? "Removed" : "Added")}());");
    }
}
