using Vantrel.Injection;

namespace Vantrel;

/// <summary>Reports the level's start, by its name, on each entry into Gameplay.</summary>
public sealed class OnLevelStartedAnalyticsSystem : EnterGameStateSystem
{
    private readonly AnalyticsReadings _readings;

    [Injected]
    private IAnalyticsService _analyticsService = null!;

    public OnLevelStartedAnalyticsSystem(Contexts contexts, AnalyticsReadings readings)
        : base(contexts, GameState.Gameplay)
    {
        _readings = readings;
    }

    protected override void OnEnter(GameState previous) => _analyticsService.OnGameStarted(_readings.LevelName);
}
