namespace Vantrel.Engine.Resources;

/// <summary>
/// Checks and normalises resource paths: relative, '/'-separated, no "." or ".." segments, no drive
/// or stream syntax, so that no path reaches outside the resource root.
/// </summary>
internal static class ResourcePath
{
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var unified = path.Replace('\\', '/');
        if (unified.Length == 0 || unified[0] == '/' || unified.Contains(':') || unified.Contains('\0') || System.IO.Path.IsPathRooted(unified))
        {
            throw new ArgumentException($"'{path}' is not a relative resource path.", nameof(path));
        }

        foreach (var segment in unified.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                throw new ArgumentException($"'{path}' is not a plain resource path (empty, '.' or '..' segment).", nameof(path));
            }
        }

        return unified;
    }

    /// <summary>The full path of a normalised path under <paramref name="root"/>, refused if it would leave it.</summary>
    public static string Resolve(string root, string normalized)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, normalized));
        var prefix = root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? root : root + System.IO.Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"'{normalized}' leaves the resource folder.", nameof(normalized));
    }

    public static bool HasExtension(string normalized)
    {
        var name = normalized[(normalized.LastIndexOf('/') + 1)..];
        return name.LastIndexOf('.') > 0;
    }
}
