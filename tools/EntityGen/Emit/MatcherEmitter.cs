/*
 * Builds the source of one partial class in separate pieces: EmitClass gives the part with the
 * factory methods, and EmitMatcher gives a further part for a single component. The pieces join
 * into one class because both take its name from the context model. Neither method touches the
 * disk; each returns a path and a text.
 */
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Emit;

/// <summary>
/// Writes <c>&lt;Context&gt;Matcher</c>: the four forwarders to the framework's matcher factory, and
/// one partial file per component with its cached all-of matcher, made on first read.
/// </summary>
public static class MatcherEmitter
{
    public static GeneratedFile EmitClass(ContextModel context)
    {
        var e = context.Entity;
        var w = FileBuilder.Start([], usesFramework: true);
        w.Line($"/// <summary>The matchers of the context \"{context.Name}\": one cached matcher per component, and the matcher factories.</summary>");
        w.Open($"public sealed partial class {context.Matcher}");
        w.Line($"public static IMatcher<{e}> AllOf(params int[] indices) => Matcher<{e}>.AllOf(indices);");
        w.Line();
        w.Line($"public static IMatcher<{e}> AllOf(params IMatcher<{e}>[] matchers) => Matcher<{e}>.AllOf(matchers);");
        w.Line();
        w.Line($"public static IMatcher<{e}> AnyOf(params int[] indices) => Matcher<{e}>.AnyOf(indices);");
        w.Line();
        w.Line($"public static IMatcher<{e}> AnyOf(params IMatcher<{e}>[] matchers) => Matcher<{e}>.AnyOf(matchers);");
        w.Close();
        return new GeneratedFile($"{context.Name}/{context.Matcher}.cs", w.ToString());
    }

    public static GeneratedFile EmitMatcher(ContextModel context, ComponentEntry component)
    {
        var e = context.Entity;
        var field = "_matcher" + component.Name;
        var w = FileBuilder.Start([], usesFramework: true);
        // The sealed modifier stands only on the part from EmitClass; C# applies it to the whole
        // class.
        w.Open($"public partial class {context.Matcher}");
        w.Line($"private static IMatcher<{e}>? {field};");
        w.Line();
        w.Open($"public static IMatcher<{e}> {component.Name}");
        w.Open("get");
        w.Open($"if ({field} == null)");
        // The names are set through the local before the field is assigned, so the cached matcher
        // already carries them when the field is first filled. For Health in context Game, the
        // index is GameComponentsLookup.Health and the cache is _matcherHealth.
        w.Line($"var matcher = Matcher<{e}>.AllOf({context.IndexOf(component)});");
        w.Line($"matcher.componentNames = {context.Lookup}.componentNames;");
        w.Line($"{field} = matcher;");
        w.Close();
        w.Line();
        w.Line($"return {field};");
        w.Close();
        w.Close();
        w.Close();
        return new GeneratedFile($"{context.Name}/Matcher/{context.Matcher}.{component.Name}.cs", w.ToString());
    }
}
