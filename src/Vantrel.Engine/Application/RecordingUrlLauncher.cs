namespace Vantrel.Engine;

/// <summary>
/// A launcher that opens nothing and keeps the links it was given, in order: for headless runs and
/// tests, where no browser may start.
/// </summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> _launched = [];

    public IReadOnlyList<Uri> Launched => _launched;

    public bool Launch(Uri link)
    {
        ArgumentNullException.ThrowIfNull(link);
        _launched.Add(link);
        return true;
    }
}
