namespace Vantrel.EntityGen;

/// <summary>
/// Regenerates the typed entity layer from the component declarations.
/// Usage: <c>EntityGen [--check] [project directory]</c>. The project directory defaults to
/// src/Vantrel.Game under the repository that holds the working directory. With --check nothing
/// is written and the exit code is 1 when the committed layer differs from what the declarations give.
/// </summary>
public static class Program
{
    private const string GameProject = "src/Vantrel.Game";

    public static int Main(string[] args)
    {
        var check = args.Contains("--check");
        var directory = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? FindGameProject();
        if (directory == null || !Directory.Exists(directory))
        {
            Console.Error.WriteLine($"EntityGen: game project not found; pass its directory ({GameProject}).");
            return 2;
        }

        var project = new ProjectFiles(directory);
        try
        {
            var sources = project.ReadSources();
            var output = LayerGenerator.Generate(sources, out var owned);
            if (check)
            {
                var differences = project.Compare(output, owned);
                foreach (var line in differences)
                {
                    Console.WriteLine(line);
                }

                Console.WriteLine(differences.Count == 0 ? "EntityGen: the layer is up to date." : $"EntityGen: {differences.Count} files differ; regenerate.");
                return differences.Count == 0 ? 0 : 1;
            }

            var changed = project.Write(output, owned);
            Console.WriteLine($"EntityGen: {output.Count} files, {changed} written or deleted, in {project.GeneratedDirectory}.");
            return 0;
        }
        catch (GeneratorException e)
        {
            Console.Error.WriteLine("EntityGen: " + e.Message);
            return 1;
        }
    }

    private static string? FindGameProject()
    {
        for (var directory = new DirectoryInfo(Directory.GetCurrentDirectory()); directory != null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, GameProject);
            if (File.Exists(Path.Combine(candidate, "Vantrel.Game.csproj")))
            {
                return candidate;
            }
        }

        return null;
    }
}
