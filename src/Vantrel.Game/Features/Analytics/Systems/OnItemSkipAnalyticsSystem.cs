/*
 * Reacts to the skip count being set on a game entity and sends one custom event per Execute,
 * however many entities were collected. The count comes from the last of them, the rest from the
 * shared AnalyticsReadings, and every value is sent as text.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Reports each frame in which the skip count changed ("OnItemSkip: "): kills, skips, and the last enemy ("null" without one).</summary>
public sealed class OnItemSkipAnalyticsSystem : ReactiveSystem<GameEntity>
{
    public const string EventName = "OnItemSkip: ";

    private readonly AnalyticsReadings _readings;

    [Injected]
    private IAnalyticsService _analyticsService = null!;

    public OnItemSkipAnalyticsSystem(Contexts contexts, AnalyticsReadings readings)
        : base(contexts.game)
    {
        _readings = readings;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkipCount.Added());

    /// <summary>
    /// Lets an entity through even if its count has since been removed, which is why Execute checks
    /// for the component before reading it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var enemy = _readings.LastEnemy;
        var skips = entities[^1].hasItemSkipCount ? entities[^1].itemSkipCount.value : 0;
        // With 50 health and 30 total points EnemyHealthLeft reads "20"; with 70 points it stops
        // at "0".
        var values = new OrderedDictionary<string, string>
        {
            { "KilledEnemies", AnalyticsReadings.Decimal(_readings.KilledEnemies) },
            { "SkipCount", AnalyticsReadings.Decimal(skips) },
            { "CurrentEnemy", enemy is null ? AnalyticsReadings.Null : AnalyticsReadings.NameOf(enemy) },
            { "EnemyHealthLeft", enemy is null ? AnalyticsReadings.Null : AnalyticsReadings.HealthLeft(enemy, _readings.TotalPoints) },
        };
        _analyticsService.TrackCustomEvent(EventName, values);
    }
}
