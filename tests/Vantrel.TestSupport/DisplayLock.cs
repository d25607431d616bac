namespace Vantrel.TestSupport;

/// <summary>
/// Held while a test project's native-window tests run, so that those of several test projects
/// (separate processes on one display) never overlap: input faked on the display reaches the window
/// it is meant for, and screenshots show one window's frames. An exclusive lock on a file in the
/// temporary folder, waited for and released on dispose.
/// </summary>
public sealed class DisplayLock : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromMinutes(10);

    private readonly FileStream _file;

    public DisplayLock()
    {
        var path = Path.Combine(Path.GetTempPath(), $"vantrel-display-{Environment.GetEnvironmentVariable("DISPLAY")?.Replace(':', '_')}.lock");
        var deadline = DateTime.UtcNow + _patience;
        while (true)
        {
            try
            {
                _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return;
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
