namespace Vantrel.Common;

/// <summary>
/// Saves the storage when the application quits and when it is paused (not when it resumes).
/// </summary>
/// <remarks>
/// Subscribes in its constructor and stays subscribed until <see cref="Dispose"/>; a container that is
/// thrown away while the application events live on (a restart of the game) should dispose it.
/// </remarks>
public sealed class AutoSaveSystem : IDisposable
{
    private readonly IApplicationEventService _appEventService;
    private readonly IStorageService _storageService;
    private readonly Action _onQuit;
    private readonly Action<bool> _onPause;

    public AutoSaveSystem(IApplicationEventService appEventService, IStorageService storageService)
    {
        ArgumentNullException.ThrowIfNull(appEventService);
        ArgumentNullException.ThrowIfNull(storageService);
        _appEventService = appEventService;
        _storageService = storageService;
        _onQuit = OnApplicationQuit;
        _onPause = OnApplicationPause;
        appEventService.ApplicationQuit.Add(_onQuit);
        appEventService.ApplicationPause.Add(_onPause);
    }

    /// <summary>Stops saving on the application's events.</summary>
    public void Dispose()
    {
        _appEventService.ApplicationQuit.Remove(_onQuit);
        _appEventService.ApplicationPause.Remove(_onPause);
    }

    private void OnApplicationQuit() => _storageService.SaveImmiediate();

    private void OnApplicationPause(bool isPause)
    {
        if (isPause)
        {
            _storageService.SaveImmiediate();
        }
    }
}
