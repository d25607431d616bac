using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Reports the level's end on each entry into GameOver: won or not, the round's points and, in this
/// order, the spins, the coins gathered (reroll expenses included), the first enemy's name and the
/// kills. Values of a round that never ran read 0 (and the enemy's name "").
/// </summary>
public sealed class OnLevelFinishedAnalyticsSystem : EnterGameStateSystem
{
    private readonly AnalyticsReadings _readings;

    [Injected]
    private IAnalyticsService _analyticsService = null!;

    public OnLevelFinishedAnalyticsSystem(Contexts contexts, AnalyticsReadings readings)
        : base(contexts, GameState.GameOver)
    {
        _readings = readings;
    }

    protected override void OnEnter(GameState previous)
    {
        var meta = Contexts.meta;
        var won = meta.hasGameResult && meta.gameResult.value == GameResult.Success;
        var values = new OrderedDictionary<string, object>
        {
            { "SpinsForLevel", _readings.SpinCount },
            { "TotalGoldGathered", _readings.RerollCoins + _readings.RoundCoins },
            { "LastEnemy", _readings.FirstEnemy is { } enemy ? AnalyticsReadings.NameOf(enemy) : "" },
            { "KilledEnemies", AnalyticsReadings.Decimal(_readings.KilledEnemies) },
        };
        _analyticsService.OnGameFinished(_readings.LevelName, won, _readings.TotalRoundPoints, values);
    }
}
