/*
 * Sends one analytics event when the combat clock turns to PlayerAttack. The collector gathers
 * entities whose clock was set, Filter keeps those in that state, and Execute takes its figures
 * from the shared AnalyticsReadings and passes them to the analytics service.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Reports each entry of the combat clock into PlayerAttack ("PlayerAttack: "): the spins, the
/// attack's points, and what they do to the last enemy ("null" without one), and the round's coins.
/// </summary>
public sealed class OnPlayerAttackAnalyticsSystem : ReactiveSystem<GameEntity>
{
    public const string EventName = "PlayerAttack: ";

    private readonly AnalyticsReadings _readings;

    [Injected]
    private IAnalyticsService _analyticsService = null!;

    public OnPlayerAttackAnalyticsSystem(Contexts contexts, AnalyticsReadings readings)
        : base(contexts.game)
    {
        _readings = readings;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock.Added());

    /// <summary>
    /// Tests the clock again when the batch is processed, since it may have been removed or moved
    /// on after collection.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.current == CombatClockState.PlayerAttack;

    /// <summary>
    /// Never reads the collected entities, so a batch sends one event whatever its size.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        var points = _readings.TotalPoints;
        var enemy = _readings.LastEnemy;
        // Insertion order is kept, and the colons ending some keys are part of the names sent. A
        // kill needs points >= health: 10 points against 10 health gives "True", 9 gives "False".
        var values = new OrderedDictionary<string, string>
        {
            { "SpinCount", AnalyticsReadings.Decimal(_readings.SpinCount) },
            { "PointsFromSpin", AnalyticsReadings.Decimal(points) },
            { "AttackPoints", AnalyticsReadings.Decimal(points) },
            { "EnemyHealthBeforeAttack:", enemy is null ? AnalyticsReadings.Null : AnalyticsReadings.Decimal(AnalyticsReadings.HealthOf(enemy)) },
            { "IsEnemyKilled", enemy is null ? AnalyticsReadings.Null : points >= AnalyticsReadings.HealthOf(enemy) ? "True" : "False" },
            { "EnemyHealthLeft", enemy is null ? AnalyticsReadings.Null : AnalyticsReadings.HealthLeft(enemy, points) },
            { "CurrentCoins:", AnalyticsReadings.Decimal(_readings.RoundCoins) },
        };
        _analyticsService.TrackCustomEvent(EventName, values);
    }
}
