using System.Runtime.InteropServices;
using System.Text;

namespace Vantrel.Engine;

/// <summary>
/// What the storage asks of the file system beyond .NET's own calls: what kind of entry stands at a
/// path (following links) without opening it, for the preference store and <see cref="RegularFile"/>,
/// and making a rename in a directory durable.
/// </summary>
internal static class FileSystemChecks
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int StatxBufferSize = 256;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchEntry = 2;

    private static bool _statxMissing;

    /// <summary>The kind of entry at a path.</summary>
    public enum EntryKind
    {
        Missing,
        RegularFile,
        Directory,

        /// <summary>A pipe, a socket, a device, a link to one or a link that leads nowhere: never to be opened as a file.</summary>
        Special,
    }

    /// <summary>
    /// The kind of the entry at <paramref name="path"/>, links followed, and for a regular file its
    /// length. Asks the system without opening the entry, so a pipe is never waited on.
    /// </summary>
    public static EntryKind Inspect(string path, out long length)
    {
        length = 0;
        if (OperatingSystem.IsLinux() && TryStatx(path, out var kind, out length))
        {
            return kind;
        }

        // Elsewhere the file system has no pipes among ordinary paths that .NET can tell apart, and
        // only a device says what it is; a link is followed to what it names.
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            FileSystemInfo? target;
            try
            {
                target = info.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                // A loop of links, or one too many: nothing that could be read stands behind it.
                return EntryKind.Special;
            }

            if (target is null || !target.Exists)
            {
                return EntryKind.Missing;
            }

            info = target;
        }

        switch (info)
        {
            case DirectoryInfo { Exists: true }:
                return EntryKind.Directory;
            case FileInfo { Exists: true } file when (file.Attributes & FileAttributes.Device) != 0:
                return EntryKind.Special;
            case FileInfo { Exists: true } file:
                length = file.Length;
                return EntryKind.RegularFile;
            default:
                return EntryKind.Missing;
        }
    }

    /// <summary>
    /// Flushes the directory's own entries to the disk, so that a rename into it survives a power
    /// cut. Best effort: where the system cannot, nothing happens.
    /// </summary>
    public static void SyncDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        try
        {
            var descriptor = Open(NullTerminated(directory), 0);
            if (descriptor < 0)
            {
                return;
            }

            _ = Fsync(descriptor);
            _ = Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the file itself was flushed, which is what the system offers.
        }
    }

    private static bool TryStatx(string path, out EntryKind kind, out long length)
    {
        kind = EntryKind.Missing;
        length = 0;
        if (_statxMissing)
        {
            return false;
        }

        var buffer = new byte[StatxBufferSize];
        int result;
        try
        {
            result = Statx(AtCurrentDirectory, NullTerminated(path), 0, StatxType | StatxSize, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An older C library: .NET's answers stand in from now on.
            _statxMissing = true;
            return false;
        }

        if (result != 0)
        {
            // A missing entry or a dangling link is absent; any other refusal is for .NET to report.
            return Marshal.GetLastPInvokeError() == NoSuchEntry;
        }

        var type = BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask;
        kind = type switch
        {
            RegularType => EntryKind.RegularFile,
            DirectoryType => EntryKind.Directory,
            _ => EntryKind.Special,
        };
        length = (long)BitConverter.ToUInt64(buffer, StatxSizeOffset);
        return true;
    }

    private static byte[] NullTerminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, byte[] path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
