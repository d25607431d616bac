/*
 * Generates the context class and, for each unique component, a partial file that lets callers use
 * the component directly on the context. The generated accessors hold no state of their own: each
 * looks up the single entity through the component's group, so the presence of that entity is the
 * presence of the component. Setting creates the entity and removing destroys it. The accessors
 * call the Add, Replace and flag members that EntityEmitter writes, so the names in both emitters
 * must stay in step.
 */
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes <c>&lt;Context&gt;Context</c>: the class with its constructor, and one partial file of
/// unique accessors per unique component.
/// </summary>
public static class ContextEmitter
{
    public static GeneratedFile EmitClass(ContextModel context)
    {
        // The empty list tells FileBuilder that no component stands behind this file.
        var w = FileBuilder.Start([], usesFramework: true);
        w.Line($"/// <summary>The context \"{context.Name}\": it creates and owns every {context.Entity}; its text form is its name.</summary>");
        w.Open($"public sealed partial class {context.Context} : Context<{context.Entity}>");
        w.Line($"private static readonly Func<{context.Entity}> _entityFactory = () => new {context.Entity}();");
        w.Line();
        w.Line($"public {context.Context}()");
        w.Line("    : base(");
        w.Line($"        {context.Lookup}.TotalComponents,");
        w.Line("        0,");
        w.Line($"        new ContextInfo(\"{context.Name}\", {context.Lookup}.componentNames, {context.Lookup}.componentTypes),");
        w.Line("        OwnerCheckingReferenceCounter.Factory,");
        w.Line("        _entityFactory)");
        w.Line("{");
        w.Line("}");
        w.Close();
        return new GeneratedFile($"{context.Name}/{context.Context}.cs", w.ToString());
    }

    public static GeneratedFile EmitUnique(ContextModel context, ComponentEntry component)
    {
        var w = FileBuilder.Start(component, usesFramework: false);
        // A component with the lower name score gives the property scoreEntity, which the other
        // accessors test for null.
        var entity = component.LowerName + "Entity";
        w.Open($"public partial class {context.Context}");
        w.Line($"public {context.Entity}? {entity} => GetGroup({context.MatcherOf(component)}).GetSingleEntity();");
        w.Line();
        if (component.IsFlag)
        {
            WriteFlag(w, component, entity);
        }
        else
        {
            WriteData(w, context, component, entity);
        }

        w.Close();
        return new GeneratedFile($"{context.Name}/Context/{context.Context}.{component.Name}.cs", w.ToString());
    }

    private static void WriteData(CodeWriter w, ContextModel context, ComponentEntry component, string entity)
    {
        var name = component.Name;
        var parameters = Signatures.NewParameters(component);
        var arguments = Signatures.NewArguments(component);
        // This expression is pasted after a throw in both the getter and Remove, so both report a
        // missing component alike.
        var missing = $"UniqueComponentError.Missing(\"{context.Name}\", \"{name}\")";
        w.Line($"public {component.ClassName} {component.LowerName} => ({entity} ?? throw {missing}).{component.LowerName};");
        w.Line();
        w.Line($"public bool has{name} => {entity} != null;");
        w.Line();
        w.Open($"public {context.Entity} Set{name}({parameters})");
        // The check precedes CreateEntity, so a refused call leaves no extra entity behind and the
        // group keeps at most one through this path.
        w.Open($"if (has{name})");
        w.Line($"throw UniqueComponentError.AlreadySet(\"{context.Name}\", \"{name}\", \"{component.FullName}\");");
        w.Close();
        w.Line();
        w.Line("var entity = CreateEntity();");
        w.Line($"entity.Add{name}({arguments});");
        w.Line("return entity;");
        w.Close();
        w.Line();
        w.Open($"public void Replace{name}({parameters})");
        w.Line($"var entity = {entity};");
        w.Open("if (entity == null)");
        // With no entity yet, Replace goes through Set, which creates one; otherwise the existing
        // entity is kept and only its component changes.
        w.Line($"Set{name}({arguments});");
        w.Close();
        w.Open("else");
        w.Line($"entity.Replace{name}({arguments});");
        w.Close();
        w.Close();
        w.Line();
        w.Open($"public void Remove{name}()");
        // The whole entity is destroyed, so other components placed on it go too.
        w.Line($"({entity} ?? throw {missing}).Destroy();");
        w.Close();
    }

    private static void WriteFlag(CodeWriter w, ComponentEntry component, string entity)
    {
        w.Open($"public bool {component.FlagProperty}");
        w.Line($"get => {entity} != null;");
        w.Open("set");
        w.Line($"var entity = {entity};");
        // Only a real change acts: true with an entity present, or false with none, does nothing,
        // so repeated assignments neither create a second entity nor destroy a missing one.
        w.Open("if (value != (entity != null))");
        w.Open("if (value)");
        w.Line($"CreateEntity().{component.FlagProperty} = true;");
        w.Close();
        w.Open("else");
        // The null-forgiving mark holds because value is false here and differs from the presence
        // test, so the entity must exist.
        w.Line("entity!.Destroy();");
        w.Close();
        w.Close();
        w.Close();
        w.Close();
    }
}
