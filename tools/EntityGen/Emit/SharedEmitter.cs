using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes what spans contexts: the interface of each component shared by several contexts, and the
/// primary entity indices that <c>Contexts.InitializeEntityIndices</c> adds.
/// </summary>
public static class SharedEmitter
{
    public const string Folder = "Shared";

    public static GeneratedFile EmitInterface(ComponentDeclaration declaration)
    {
        var component = ComponentEntry.Declared(declaration);
        var parameters = Signatures.NewParameters(component);
        var contexts = string.Join(", ", declaration.Contexts);
        var w = FileBuilder.Start(component, usesFramework: false);
        w.Line($"/// <summary>The accessors of {component.Name} on the entities of every context that holds it ({contexts}).</summary>");
        w.Open($"public interface {component.SharedInterface}");
        w.Line($"{component.ClassName} {component.LowerName} {{ get; }}");
        w.Line();
        w.Line($"bool has{component.Name} {{ get; }}");
        w.Line();
        w.Line($"void Add{component.Name}({parameters});");
        w.Line();
        w.Line($"void Replace{component.Name}({parameters});");
        w.Line();
        w.Line($"void Remove{component.Name}();");
        w.Close();
        return new GeneratedFile($"{Folder}/{component.SharedInterface}.cs", w.ToString());
    }

    /// <summary>
    /// The index names as constants and <c>InitializeEntityIndices</c>: contexts in ordinal name
    /// order, within a context by the order the markers give. The key function casts the component
    /// it is handed and never reads the entity.
    /// </summary>
    public static GeneratedFile EmitEntityIndices(LayerModel layer)
    {
        var indices = layer.Contexts
            .SelectMany(context => context.Components
                .SelectMany(c => c.Fields.Where(f => f.PrimaryIndexOrder != null).Select(f => (Component: c, Field: f)))
                .OrderBy(i => i.Field.PrimaryIndexOrder)
                .Select(i => (Context: context, i.Component, i.Field)))
            .ToList();
        var w = FileBuilder.Start(indices.Select(i => i.Component).Distinct(), usesFramework: true);
        w.Open("public partial class Contexts");
        foreach (var name in indices.Select(i => i.Component.Name).Distinct())
        {
            w.Line($"public const string {name} = \"{name}\";");
        }

        w.Line();
        w.Line("/// <summary>Adds the primary entity indices, each keyed on its component's marked field.</summary>");
        w.Open("public void InitializeEntityIndices()");
        foreach (var (context, component, field) in indices)
        {
            var target = context.LowerName;
            w.Line($"{target}.AddEntityIndex(new PrimaryEntityIndex<{context.Entity}, {field.Type}>(");
            w.Line($"    {component.Name},");
            w.Line($"    {target}.GetGroup({context.MatcherOf(component)}),");
            w.Line($"    (entity, component) => (({component.ClassName})component).{field.Name}));");
        }

        w.Close();
        w.Close();
        return new GeneratedFile($"{Folder}/Contexts.EntityIndices.cs", w.ToString());
    }
}
