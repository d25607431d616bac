namespace Vantrel.Engine.Rendering;

/// <summary>
/// A handle to one font face: its metrics for layout, and the file the backend rasterises glyphs from
/// (none for the approximate stand-in, which a backend draws with a built-in face). Fonts are shared,
/// immutable and compared by identity.
/// </summary>
public sealed class Font
{
    public Font(string name, FontMetrics metrics, string? filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(metrics);
        Name = name;
        Metrics = metrics;
        FilePath = filePath;
    }

    public string Name { get; }

    public FontMetrics Metrics { get; }

    /// <summary>The TrueType file behind the face, or null for a face without a file.</summary>
    public string? FilePath { get; }

    /// <summary>Reads a TrueType file's metrics and makes a handle for it.</summary>
    public static Font Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return new Font(Path.GetFileNameWithoutExtension(path), TrueTypeMetrics.Load(path), Path.GetFullPath(path));
    }

    public override string ToString() => Name;
}
