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
    /// it), a warning is logged and the store starts empty.
    /// </summary>
    public static PreferenceStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var path = Path.GetFullPath(filePath);
        lock (_openStoresLock)
        {
            if (!_openStores.TryGetValue(path, out var store))
            {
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
    /// Writes every value to the file: first to a temporary file beside it, flushed to the disk, which
    /// is then renamed over the old file, so that the file always holds either the old or the new
    /// contents, never a part. Nothing is written when nothing changed since the last commit. A
    /// failure (a full disk, a read-only directory) is logged as an error, keeps the changes for the
    /// next commit and returns false.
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

            var temporary = FilePath + ".tmp";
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

    private static Dictionary<string, PreferenceValue> Load(string path)
    {
        // Something other than a file in the file's place (a directory) is unreadable, not absent.
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        string problem;
        try
        {
            return PreferenceFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (FormatException e)
        {
            problem = $"it is not a preference file ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
        }

        MoveAside(path, problem);
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    private static void MoveAside(string path, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            Log.Warning($"The preferences at {path} were moved to {aside} because {problem}; starting with no preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences at {path} are unusable because {problem}, and could not be moved aside; starting with no preferences, and the next commit replaces the file", e);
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
