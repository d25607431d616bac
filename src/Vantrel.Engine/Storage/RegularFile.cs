using System.Runtime.InteropServices;

namespace Vantrel.Engine;

/// <summary>
/// Reads files that must be regular files of a sane size: a pipe, a device or a directory in a file's
/// place is refused before it is opened, so a read never waits on a pipe or reads a device for ever.
/// A link is followed to what it points at.
/// </summary>
public static class RegularFile
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxBufferSize = 256;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;

    private static bool _statxMissing;

    /// <summary>
    /// Whether <paramref name="path"/> is (or links to) a regular file: false for a missing path, a
    /// directory, a pipe, a socket or a device. Where the system cannot tell the kind of a file, any
    /// existing file that is not a directory or a device counts as regular.
    /// </summary>
    public static bool IsRegular(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && TryReadFileType(path, out var type))
        {
            return type == RegularFileType;
        }

        var info = new FileInfo(path);
        return info.Exists && (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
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

    /// <summary>The file-type bits of what <paramref name="path"/> names (links followed), from statx, whose layout is the same on every Linux architecture.</summary>
    private static bool TryReadFileType(string path, out int type)
    {
        type = 0;
        if (_statxMissing)
        {
            return false;
        }

        var buffer = new byte[StatxBufferSize];
        try
        {
            if (Statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0)
            {
                // Missing, unreachable or refused: not a file that can be read.
                return true;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _statxMissing = true;
            return false;
        }

        type = BitConverter.ToUInt16(buffer, StatxModeOffset) & FileTypeMask;
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
