namespace Vantrel.EntityGen.Emit;

/// <summary>Writes a plain system group whose constructor builds each member with the shared contexts, in the given order.</summary>
public static class GroupEmitter
{
    public static GeneratedFile Emit(string path, string className, string summary, IEnumerable<string> systems)
    {
        var w = FileBuilder.Start([], usesFramework: true);
        w.Line($"/// <summary>{summary}</summary>");
        w.Open($"public sealed class {className} : Systems");
        w.Open($"public {className}(Contexts contexts)");
        foreach (var system in systems)
        {
            w.Line($"Add(new {system}(contexts));");
        }

        w.Close();
        w.Close();
        return new GeneratedFile(path, w.ToString());
    }
}
