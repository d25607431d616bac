using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Saves the storage when the application quits and when it is paused (not when it resumes).
/// </summary>
/// <remarks>
/// A save that fails is logged and goes no further: the other storages listening to the same quit or
/// pause event still save. Subscribes in its constructor and stays subscribed until <see cref="Dispose"/>,
/// which the scene's container calls when its scene unloads (a restart of the game), so the storage of
/// an unloaded scene never saves again.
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

    private void OnApplicationQuit() => SaveNow("quit");

    private void OnApplicationPause(bool isPause)
    {
        if (isPause)
        {
            SaveNow("pause");
        }
    }

    private void SaveNow(string occasion)
    {
        try
        {
            _storageService.SaveImmiediate();
        }
        catch (Exception e)
        {
            // The listener lists stop at a listener that throws; this storage's fault must not cost
            // the storages after it their save.
            Log.Error($"The storage could not be saved at the application's {occasion}", e);
        }
    }
}
