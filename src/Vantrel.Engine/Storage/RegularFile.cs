namespace Vantrel.Engine;

/// <summary>
/// Reads files that must be regular files of a sane size: a pipe, a device or a directory in a file's
/// place is refused before it is opened, so a read never waits on a pipe or reads a device for ever.
/// A link is followed to what it points at.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// Whether <paramref name="path"/> is (or links to) a regular file: false for a missing path, a
    /// directory, a pipe, a socket, a device or a link that leads nowhere (see
    /// <see cref="FileSystemChecks.Inspect"/>, which the preference store asks too).
    /// </summary>
    public static bool IsRegular(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return FileSystemChecks.Inspect(path, out _) == FileSystemChecks.EntryKind.RegularFile;
    }

    /// <summary>Reads the whole of <paramref name="path"/>, which must be a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="IOException">The path is not a regular file, is too large, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (!IsRegular(path))
        {
            throw new IOException(File.Exists(path) || Directory.Exists(path) ? "it is not a regular file" : "it does not exist");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        var length = stream.Length;
        if (length > maxBytes)
        {
            throw new IOException(TooLarge(maxBytes));
        }

        // The file may grow between the check and the read: read at most one byte past the limit.
        var buffer = new byte[(int)length + 1];
        var total = 0;
        int read;
        while ((read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                {
                    throw new IOException(TooLarge(maxBytes));
                }

                Array.Resize(ref buffer, Math.Min(maxBytes + 1, buffer.Length * 2));
            }
        }

        return buffer.AsSpan(0, total).ToArray();
    }

    private static string TooLarge(int maxBytes) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"it is larger than {maxBytes} bytes");
}
