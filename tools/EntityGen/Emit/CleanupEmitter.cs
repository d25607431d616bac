/*
 * Turns each component that declares a cleanup into the source of one system class, and lists
 * those classes in a group. EmitSystem picks one of two shapes from the component's cleanup
 * setting: destroy the entity, or only take the component off it. Both methods get class names
 * from CleanupSystemName, so the group refers to the systems by the names they were written under.
 */
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes the cleanup layer of one context: one system per component with a cleanup, and the
/// cleanup group holding them in their declared order.
/// </summary>
public static class CleanupEmitter
{
    public static GeneratedFile EmitSystem(ContextModel context, ComponentEntry component)
    {
        var name = context.CleanupSystemName(component);
        var e = context.Entity;
        var group = $"contexts.{context.LowerName}.GetGroup({context.MatcherOf(component)})";
        var w = FileBuilder.Start(component, usesFramework: true);
        // The component must have a cleanup; a null one fails here.
        if (component.Cleanup!.DestroyEntity)
        {
            w.Line($"/// <summary>Destroys every entity with {component.Name}, in snapshot order.</summary>");
            w.Open($"public sealed class {name} : CleanupGroupSystem<{e}>");
            w.Line($"public {name}(Contexts contexts)");
            w.Line($"    : base({group})");
            w.Line("{");
            w.Line("}");
            w.Close();
        }
        else
        {
            w.Line($"/// <summary>Removes {component.Name} from every entity that has it, in snapshot order; the entities stay.</summary>");
            w.Open($"public sealed class {name} : ICleanupSystem");
            w.Line($"private readonly IGroup<{e}> _group;");
            w.Line($"private readonly List<{e}> _buffer;");
            w.Line();
            w.Line($"public {name}(Contexts contexts)");
            w.Line("{");
            w.Line($"    _group = {group};");
            w.Line($"    _buffer = new List<{e}>();");
            w.Line("}");
            w.Line();
            w.Open("public void Cleanup()");
            // The loop runs over the buffer filled by GetEntities because its body removes the
            // component the group matches on, which changes the group's membership while the loop
            // is running.
            w.Open("foreach (var e in _group.GetEntities(_buffer))");
            // A flag has no Remove method on the entity; it is taken off by setting its property
            // to false.
            w.Line(component.IsFlag ? $"e.{component.FlagProperty} = false;" : $"e.Remove{component.Name}();");
            w.Close();
            w.Close();
            w.Close();
        }

        return new GeneratedFile($"{context.Name}/Cleanup/{name}.cs", w.ToString());
    }

    /// <summary>
    /// The order of context.Cleanups becomes the order in the group.
    /// </summary>
    public static GeneratedFile EmitGroup(ContextModel context) => GroupEmitter.Emit(
        $"{context.Name}/Cleanup/{context.CleanupSystems}.cs",
        context.CleanupSystems,
        $"The cleanup systems of the context \"{context.Name}\", in their declared order.",
        context.Cleanups.Select(context.CleanupSystemName));
}
