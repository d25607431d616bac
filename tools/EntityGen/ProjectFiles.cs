using Vantrel.EntityGen.Emit;
using Vantrel.EntityGen.Reading;

namespace Vantrel.EntityGen;

/// <summary>
/// Reads the game project's sources from disk and brings its Generated folder in line with an
/// output: files are written only when their text differs, and stale files in the folders the
/// generator owns are deleted, so a renamed or removed component leaves nothing behind.
/// </summary>
public sealed class ProjectFiles
{
    public const string GeneratedFolder = "Generated";

    private readonly string _projectDirectory;

    public ProjectFiles(string projectDirectory) => _projectDirectory = Path.GetFullPath(projectDirectory);

    public string GeneratedDirectory => Path.Combine(_projectDirectory, GeneratedFolder);

    /// <summary>Every C# file of the project outside bin/ and obj/, with paths relative to the project.</summary>
    public IReadOnlyList<SourceFile> ReadSources()
    {
        return Directory.EnumerateFiles(_projectDirectory, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(_projectDirectory, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .OrderBy(path => path, StringComparer.Ordinal)
            .Select(path => new SourceFile(path, File.ReadAllText(Path.Combine(_projectDirectory, path))))
            .ToList();
    }

    /// <summary>The differences between the output and the disk, as relative paths with a mark: "+" missing, "~" changed, "-" stale.</summary>
    public IReadOnlyList<string> Compare(IReadOnlyList<GeneratedFile> output, IReadOnlyList<string> ownedFolders)
    {
        var expected = output.ToDictionary(f => f.Path, f => f.Text, StringComparer.Ordinal);
        var present = ExistingFiles(ownedFolders);
        var differences = new List<string>();
        foreach (var (path, text) in expected.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!present.Contains(path))
            {
                differences.Add("+ " + path);
            }
            else if (File.ReadAllText(Path.Combine(GeneratedDirectory, path)) != text)
            {
                differences.Add("~ " + path);
            }
        }

        differences.AddRange(present.Where(p => !expected.ContainsKey(p)).Select(p => "- " + p));
        return differences;
    }

    /// <summary>Writes the output and deletes the stale files; returns how many files changed.</summary>
    public int Write(IReadOnlyList<GeneratedFile> output, IReadOnlyList<string> ownedFolders)
    {
        var changed = 0;
        var expected = output.Select(f => f.Path).ToHashSet(StringComparer.Ordinal);
        foreach (var stale in ExistingFiles(ownedFolders).Where(p => !expected.Contains(p)))
        {
            File.Delete(Path.Combine(GeneratedDirectory, stale));
            changed++;
        }

        foreach (var file in output)
        {
            var path = Path.Combine(GeneratedDirectory, file.Path);
            if (File.Exists(path) && File.ReadAllText(path) == file.Text)
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Text);
            changed++;
        }

        foreach (var folder in ownedFolders.Select(f => Path.Combine(GeneratedDirectory, f)).Where(Directory.Exists))
        {
            RemoveEmptyDirectories(folder);
        }

        return changed;
    }

    private HashSet<string> ExistingFiles(IReadOnlyList<string> ownedFolders) =>
        ownedFolders
            .Select(f => Path.Combine(GeneratedDirectory, f))
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.cs", SearchOption.AllDirectories))
            .Select(p => Path.GetRelativePath(GeneratedDirectory, p).Replace('\\', '/'))
            .ToHashSet(StringComparer.Ordinal);

    private static void RemoveEmptyDirectories(string directory)
    {
        foreach (var child in Directory.EnumerateDirectories(directory))
        {
            RemoveEmptyDirectories(child);
        }

        if (!Directory.EnumerateFileSystemEntries(directory).Any())
        {
            Directory.Delete(directory);
        }
    }
}
