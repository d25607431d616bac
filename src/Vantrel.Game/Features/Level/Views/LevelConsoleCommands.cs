using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The level commands of the developer console: load any stage and log how many levels are completed.</summary>
public sealed class LevelConsoleCommands : SceneComponent
{
    private LevelService _levelService = null!;
    private IObjectPoolService _objectPoolService = null!;

    [Injected]
    private DeveloperConsole _console = null!;

    [Injected]
    public void Init(LevelService levelService, IObjectPoolService objectPoolService)
    {
        _levelService = levelService;
        _objectPoolService = objectPoolService;
        _console.Register(this);
    }

    /// <summary>Takes the pooled objects back and loads the level of the zone (a negative number reads as 0); the load is not awaited, a failure is logged.</summary>
    [ConsoleCommand("loads a level of a zone (numbers from 0)")]
    public void LoadStage(int zoneNumber, int levelNumber)
    {
        _objectPoolService.Clean();
        _ = ReportFailure(_levelService.LoadLevel(Math.Max(0, zoneNumber), Math.Max(0, levelNumber), false));
    }

    [ConsoleCommand("logs the number of levels completed before the current one")]
    public void GetNumberOfCompletedLevels() => Log.Info(_levelService.GetTotalCompletedLevels().ToString(CultureInfo.InvariantCulture));

    private static async Task ReportFailure(Task load)
    {
        try
        {
            await load;
        }
        catch (Exception exception)
        {
            Log.Error("Loading the stage failed.", exception);
        }
    }

    protected override void OnDestroy() => _console.Unregister(this);
}
