/*
 * Regenerates the entity layer in memory from the game project's sources and compares it with the
 * files on disk, and also checks that the generated text uses bare line feeds. Both tests locate
 * the project through FindGameProject, so they have to run from inside the source tree.
 */
using Vantrel.EntityGen;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class GeneratedLayerTests
{
    [Fact]
    public void Committed_layer_matches_the_declarations()
    {
        var project = new ProjectFiles(FindGameProject());
        var sources = project.ReadSources();
        var output = LayerGenerator.Generate(sources, out var owned);

        var differences = project.Compare(output, owned);

        Assert.True(
            differences.Count == 0,
            "The generated entity layer is stale; run tools/EntityGen. Differences:\n" + string.Join("\n", differences));
    }

    [Fact]
    public void Generated_files_use_line_feeds_only()
    {
        var project = new ProjectFiles(FindGameProject());
        var output = LayerGenerator.Generate(project.ReadSources());

        // Assert.All passes on an empty collection, so this keeps the check from succeeding
        // without any file.
        Assert.NotEmpty(output);
        Assert.All(output, file =>
        {
            Assert.DoesNotContain('\r', file.Text);
            Assert.EndsWith("\n", file.Text, StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// Walks up from the test binaries until a directory holds src/Vantrel.Game with its project
    /// file; above the root, Parent is null and the method throws.
    /// </summary>
    internal static string FindGameProject()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "src", "Vantrel.Game");
            if (File.Exists(Path.Combine(candidate, "Vantrel.Game.csproj")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/Vantrel.Game not found above " + AppContext.BaseDirectory);
    }
}
