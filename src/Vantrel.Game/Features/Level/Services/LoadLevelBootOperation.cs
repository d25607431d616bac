using Vantrel.Common;

namespace Vantrel;

/// <summary>The start-up step that loads the stored level of the stored zone (level 0 of zone 0 for a new player), without autostart.</summary>
public sealed class LoadLevelBootOperation : IBootOperation
{
    private readonly LevelService _levelService;
    private readonly IStorageService _storage;

    public LoadLevelBootOperation(LevelService levelService, IStorageService storage)
    {
        ArgumentNullException.ThrowIfNull(levelService);
        ArgumentNullException.ThrowIfNull(storage);
        _levelService = levelService;
        _storage = storage;
    }

    /// <summary>Reads the stored level, then the stored zone (a negative number reads as 0), and awaits their load.</summary>
    public Task Invoke()
    {
        var level = Math.Max(0, _storage.GetInt(SaveKeys.level, 0));
        var zone = Math.Max(0, _storage.GetInt(SaveKeys.zone, 0));
        return _levelService.LoadLevel(zone, level, false);
    }
}
