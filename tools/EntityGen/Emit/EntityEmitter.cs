/*
 * Generates the entity class of a context and one partial file of typed accessors per component,
 * which wrap the untyped, index-based component calls of the base class. Flags become a bool
 * property, other components get a getter, a has test and Add, Replace and Remove methods.
 * Listener components also get methods to register and unregister a single listener, built on top
 * of those accessors. ContextEmitter and EventEmitter write code that calls these members by name.
 */
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes <c>&lt;Context&gt;Entity</c>: the class with its shared-component interfaces and shared
/// flag instances, and one partial file of accessors per component.
/// </summary>
public static class EntityEmitter
{
    public static GeneratedFile EmitClass(ContextModel context)
    {
        var flags = context.Components.Where(c => c.IsFlag).ToList();
        var w = FileBuilder.Start(flags, usesFramework: true);
        // The base class comes first because C# requires it ahead of the interfaces.
        var bases = new[] { "Entity" }.Concat(context.Shared.Select(c => c.SharedInterface));
        w.Line($"/// <summary>An entity of the context \"{context.Name}\"; its accessors are in the partial files beside this one.</summary>");
        w.Open($"public sealed partial class {context.Entity} : {string.Join(", ", bases)}");
        foreach (var flag in flags)
        {
            // One shared instance per flag is enough, as the flag setter writes no data into it.
            w.Line($"public static readonly {flag.ClassName} {flag.FlagInstance} = new();");
        }

        w.Close();
        return new GeneratedFile($"{context.Name}/{context.Entity}.cs", w.ToString());
    }

    public static GeneratedFile EmitAccessors(ContextModel context, ComponentEntry component)
    {
        var w = FileBuilder.Start(component, usesFramework: false);
        w.Open($"public partial class {context.Entity}");
        if (component.IsFlag)
        {
            WriteFlag(w, context, component);
        }
        else
        {
            WriteData(w, context, component);
            if (component.ListenerOf != null)
            {
                w.Line();
                WriteRegistration(w, component.ListenerOf);
            }
        }

        w.Close();
        return new GeneratedFile($"{context.Name}/Entity/{context.Entity}.{component.Name}.cs", w.ToString());
    }

    private static void WriteData(CodeWriter w, ContextModel context, ComponentEntry component)
    {
        // Every accessor of the component uses this one index, so the cast in the getter relies on
        // the same index always holding the same component type.
        var index = context.IndexOf(component);
        w.Line($"public {component.ClassName} {component.LowerName} => ({component.ClassName})GetComponent({index});");
        w.Line();
        w.Line($"public bool has{component.Name} => HasComponent({index});");
        WriteSetter(w, component, "Add", "AddComponent");
        WriteSetter(w, component, "Replace", "ReplaceComponent");
        w.Line();
        w.Open($"public void Remove{component.Name}()");
        w.Line($"RemoveComponent({index});");
        w.Close();

        // Add and Replace differ only in the verb and the final call, so one local function writes
        // both; it takes the index from the enclosing method.
        void WriteSetter(CodeWriter writer, ComponentEntry c, string verb, string operation)
        {
            writer.Line();
            writer.Open($"public void {verb}{c.Name}({Signatures.NewParameters(c)})");
            writer.Line($"var index = {index};");
            writer.Line($"var component = CreateComponent<{c.ClassName}>(index);");
            foreach (var field in c.Fields)
            {
                // All fields are assigned before the component is handed over, so whatever reacts
                // to the add or replace sees the new values.
                writer.Line($"component.{field.Name} = {Naming.NewParameter(field.Name)};");
            }

            writer.Line($"{operation}(index, component);");
            writer.Close();
        }
    }

    private static void WriteRegistration(CodeWriter w, EventModel model)
    {
        var listener = model.Listener;
        w.Open($"public void Add{listener.Name}({model.InterfaceName} value)");
        // The first registration makes the list; later ones extend the list already in the
        // component.
        w.Line($"var listeners = has{listener.Name} ? {listener.LowerName}.value : new List<{model.InterfaceName}>();");
        w.Line("listeners.Add(value);");
        // Replace is used even for the first listener, so it has to work when the component is
        // absent. Going through it also makes each registration a component change, which editing
        // the list alone would not.
        w.Line($"Replace{listener.Name}(listeners);");
        w.Close();
        w.Line();
        w.Open($"public void Remove{listener.Name}({model.InterfaceName} value, bool removeComponentWhenEmpty = true)");
        // The list is read without a has test, so the listener component must be present when this
        // is called.
        w.Line($"var listeners = {listener.LowerName}.value;");
        w.Line("listeners.Remove(value);");
        // By default the last listener to leave takes the component with it, so has turns false;
        // passing false keeps the component with an empty list.
        w.Open("if (removeComponentWhenEmpty && listeners.Count == 0)");
        w.Line($"Remove{listener.Name}();");
        w.Close();
        w.Open("else");
        w.Line($"Replace{listener.Name}(listeners);");
        w.Close();
        w.Close();
    }

    private static void WriteFlag(CodeWriter w, ContextModel context, ComponentEntry component)
    {
        w.Open($"public bool {component.FlagProperty}");
        w.Line($"get => HasComponent({context.IndexOf(component)});");
        w.Open("set");
        // Assigning the current value does nothing, which keeps a flag from being added twice or
        // removed when absent.
        w.Open($"if (value != {component.FlagProperty})");
        w.Line($"var index = {context.IndexOf(component)};");
        w.Open("if (value)");
        w.Line("var pool = GetComponentPool(index);");
        // A pooled instance is used first, and the shared static one only when the pool is empty,
        // so setting a flag allocates no component here.
        w.Line($"var component = pool.Count > 0 ? pool.Pop() : {component.FlagInstance};");
        w.Line("AddComponent(index, component);");
        w.Close();
        w.Open("else");
        w.Line("RemoveComponent(index);");
        w.Close();
        w.Close();
        w.Close();
        w.Close();
    }
}
