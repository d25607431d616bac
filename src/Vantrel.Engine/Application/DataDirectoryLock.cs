namespace Vantrel.Engine;

/// <summary>
/// The hold of one process on a data directory: an exclusive lock on the file <see cref="FileName"/>
/// inside it, kept open until <see cref="Dispose"/> (or the end of the process, which the operating
/// system then releases even after a crash). A second copy of the program on the same directory
/// cannot take it, so two copies never write the same preferences.
/// </summary>
/// <remarks>
/// The lock is advisory: it binds programs that ask for it, as every copy of this one does. It is
/// taken on an open file, so two holds within one process exclude each other as well.
/// </remarks>
public sealed class DataDirectoryLock : IDisposable
{
    /// <summary>The lock file's name inside the data directory.</summary>
    public const string FileName = ".lock";

    private readonly FileStream _stream;

    private DataDirectoryLock(string directory, FileStream stream)
    {
        Directory = directory;
        _stream = stream;
    }

    /// <summary>The directory held.</summary>
    public string Directory { get; }

    /// <summary>
    /// Takes the directory, which must exist. Returns false when another process (or another hold in
    /// this one) has it, with a message for the user in <paramref name="problem"/>.
    /// </summary>
    /// <exception cref="IOException">The lock file cannot be made (a read-only directory, a full disk).</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be made or opened.</exception>
    public static bool TryAcquire(string directory, out DataDirectoryLock? held, out string problem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        var path = Path.Combine(directory, FileName);
        held = null;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new DataDirectoryLock(directory, stream);
            problem = string.Empty;
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and opens for others but not for us: someone holds it.
            problem = $"another copy of the game is already using the data folder {directory}; close it first, or give this one its own folder with {StartupOptions.DataDirectoryOption} DIR.";
            return false;
        }
    }

    /// <summary>Releases the directory; the lock file stays, empty, for the next holder.</summary>
    public void Dispose() => _stream.Dispose();
}
