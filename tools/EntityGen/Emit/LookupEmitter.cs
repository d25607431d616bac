/*
 * Turns one context's model into the source of a static class, appending it line by line to a code
 * writer. The constants take each component's Index while both tables follow the order of
 * Components, so a constant finds its own row only because LayerBuilder numbers that list by
 * position after sorting it.
 */
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>Writes <c>&lt;Context&gt;ComponentsLookup</c>: the index constants and the name and type tables.</summary>
public static class LookupEmitter
{
    public static GeneratedFile Emit(ContextModel context)
    {
        var w = FileBuilder.Start(context.Components, usesFramework: false, fieldTypes: false);
        w.Line($"/// <summary>The component indices of the context \"{context.Name}\" and their names and classes, in index order.</summary>");
        w.Open($"public static class {context.Lookup}");
        foreach (var component in context.Components)
        {
            w.Line($"public const int {component.Name} = {component.Index};");
        }

        w.Line();
        w.Line($"public const int TotalComponents = {context.Components.Count};");
        w.Line();
        WriteTable(w, "string[] componentNames", context.Components.Select(c => $"\"{c.Name}\""));
        w.Line();
        WriteTable(w, "Type[] componentTypes", context.Components.Select(c => $"typeof({c.ClassName})"));
        w.Close();
        return new GeneratedFile($"{context.Name}/{context.Lookup}.cs", w.ToString());
    }

    private static void WriteTable(CodeWriter w, string declaration, IEnumerable<string> items)
    {
        w.Line($"public static readonly {declaration} =");
        w.Line("{");
        foreach (var item in items)
        {
            // C# allows a comma after the last item of an array initializer, so no item needs
            // special handling and an empty list still gives valid code.
            w.Line($"    {item},");
        }

        w.Line("};");
    }
}
