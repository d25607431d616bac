/*
 * Supplies resource tests with real files on disk, under a folder name unique to each instance so
 * that tests running side by side don't collide.
 */
namespace Vantrel.Engine.Tests.Resources;

/// <summary>A temporary resource root with a few files, removed when disposed.</summary>
internal sealed class ResourceFolder : IDisposable
{
    public ResourceFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "vantrel-resources-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Config"));
        File.WriteAllText(Path.Combine(Root, "Config", "levels.json"), "{\"levels\":3}");
        // WriteAllText adds no byte order mark by default, so it is written here as a character.
        File.WriteAllText(Path.Combine(Root, "readme.txt"), "\uFEFFhello");
        File.WriteAllText(Path.Combine(Root, "data.bin"), "xyz");
    }

    public string Root { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
