using System.Globalization;

namespace Vantrel.Engine;

public sealed partial class PreferenceStore
{
    private static readonly Dictionary<string, PreferenceStore> _openStores = new(StringComparer.Ordinal);
    private static readonly Lock _openStoresLock = new();

    /// <summary>
    /// The process's store over <paramref name="filePath"/>: loaded from the file on the first call
    /// for that path (made absolute), the same instance on every later call until it is
    /// <see cref="Close">closed</see>. A missing file gives an empty store. A file that cannot be
    /// read or is not a preference file is moved aside (renamed to <c>NAME.corrupt-TIME</c> beside
    /// it), a warning is logged and the store starts empty. Only a regular file of at most
    /// <see cref="MaxFileLength"/> bytes is read (a UTF-8 byte-order mark before it is accepted); a
    /// pipe, a device or a link to one in its place is unreadable and never opened.
    /// </summary>
    public static PreferenceStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var path = Path.GetFullPath(filePath);
        lock (_openStoresLock)
        {
            if (!_openStores.TryGetValue(path, out var store))
            {
                DeleteAbandonedTemporaries(path);
                store = new PreferenceStore(path, Load(path));
                _openStores.Add(path, store);
            }

            return store;
        }
    }

    /// <summary>The process's store in <paramref name="environment"/>'s data directory (<see cref="DefaultFileName"/>).</summary>
    public static PreferenceStore OpenInDataDirectory(ApplicationEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return Open(Path.Combine(environment.DataDirectory, DefaultFileName));
    }

    /// <summary>
    /// Writes every value to the file: first to a temporary file beside it whose name is this
    /// commit's own (so no other writer can mix into it), flushed to the disk, which is then renamed
    /// over the old file, and the directory is flushed too, so that the file always holds either the
    /// old or the new contents, never a part, and keeps the new ones through a power cut. Nothing is
    /// written when nothing changed since the last commit. A failure (a full disk, a read-only
    /// directory) is logged as an error, keeps the changes for the next commit and returns false.
    /// </summary>
    public bool Commit()
    {
        lock (_lock)
        {
            ThrowIfClosed();
            if (!_dirty)
            {
                return true;
            }

            if (FilePath is null)
            {
                _dirty = false;
                return true;
            }

            var temporary = TemporaryPathFor(FilePath);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                var bytes = PreferenceFileFormat.Write(_values);
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temporary, FilePath, overwrite: true);
                FileSystemChecks.SyncDirectory(Path.GetDirectoryName(FilePath)!);
                _dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not commit the preferences to {FilePath}; the changes are kept for the next commit", e);
                TryDelete(temporary);
                return false;
            }
        }
    }

    /// <summary>
    /// Detaches the store from the process without committing: later calls on it throw
    /// <see cref="ObjectDisposedException"/>, and the next <see cref="Open"/> of its path loads the file
    /// again, as a new process would.
    /// </summary>
    public void Close()
    {
        lock (_lock)
        {
            _closed = true;
        }

        if (FilePath is null)
        {
            return;
        }

        lock (_openStoresLock)
        {
            if (_openStores.TryGetValue(FilePath, out var open) && ReferenceEquals(open, this))
            {
                _openStores.Remove(FilePath);
            }
        }
    }

    /// <summary>The largest file read as preferences; anything longer is not one.</summary>
    internal const long MaxFileLength = 8 * 1024 * 1024;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>A name beside <paramref name="path"/> that no other process and no other commit uses.</summary>
    private static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}.tmp";

    /// <summary>
    /// Deletes the temporary files of commits that died before their rename: those of this process
    /// (whose store for the path is not open) and those of processes that no longer run. A commit
    /// under way in another live process is left alone.
    /// </summary>
    private static void DeleteAbandonedTemporaries(string path)
    {
        var directory = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(directory))
        {
            return;
        }

        var prefix = Path.GetFileName(path) + ".";
        foreach (var temporary in Directory.EnumerateFiles(directory, prefix + "*.tmp"))
        {
            var middle = Path.GetFileName(temporary)[prefix.Length..^".tmp".Length];
            var dash = middle.IndexOf('-', StringComparison.Ordinal);
            if (dash > 0
                && int.TryParse(middle.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var owner)
                && (owner == Environment.ProcessId || !IsRunning(owner)))
            {
                TryDelete(temporary);
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static Dictionary<string, PreferenceValue> Load(string path)
    {
        string problem;
        var kind = FileSystemChecks.Inspect(path, out var length);
        switch (kind)
        {
            case FileSystemChecks.EntryKind.Missing:
                return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            case FileSystemChecks.EntryKind.Directory:
                problem = "it is a directory, not a file";
                break;
            case FileSystemChecks.EntryKind.Special:
                // A pipe would be waited on and a device read for ever: neither is opened.
                problem = "it is not a regular file (a pipe, a device or a link to one)";
                break;
            default:
                Dictionary<string, PreferenceValue>? values = null;
                problem = length > MaxFileLength
                    ? $"it is {length.ToString(CultureInfo.InvariantCulture)} bytes long, far more than preferences take"
                    : TryRead(path, out values);
                if (values is not null)
                {
                    return values;
                }

                break;
        }

        SpoiledFile.SetAside(path, problem, copyWhenStuck: kind == FileSystemChecks.EntryKind.RegularFile);
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>Reads the regular file at <paramref name="path"/>; returns the empty text, or what is wrong with it.</summary>
    private static string TryRead(string path, out Dictionary<string, PreferenceValue>? values)
    {
        values = null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var content = bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? bytes[Utf8ByteOrderMark.Length..] : bytes;
            values = PreferenceFileFormat.Read(content);
            return string.Empty;
        }
        catch (FormatException e)
        {
            return $"it is not a preference file ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message})";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is rewritten from the start by the next commit.
        }
    }
}
