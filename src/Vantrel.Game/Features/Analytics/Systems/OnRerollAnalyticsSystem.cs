using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The reroll event ("OnReroll: "). It is sent only while the combat clock is in PlayerAttack, and
/// rerolls happen in the item choice, so as the round is played it is never sent; its values fall
/// back to 0 and "null" where there is no count or no enemy.
/// </summary>
public sealed class OnRerollAnalyticsSystem : ReactiveSystem<GameEntity>
{
    public const string EventName = "OnReroll: ";

    private readonly Contexts _contexts;
    private readonly AnalyticsReadings _readings;

    [Injected]
    private IAnalyticsService _analyticsService = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    public OnRerollAnalyticsSystem(Contexts contexts, AnalyticsReadings readings)
        : base(contexts.game)
    {
        _contexts = contexts;
        _readings = readings;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RerollCount.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasRerollCount && _contexts.game.hasCombatClock && _contexts.game.combatClock.current == CombatClockState.PlayerAttack;

    protected override void Execute(List<GameEntity> entities)
    {
        var enemy = _readings.LastEnemy;
        var values = new OrderedDictionary<string, string>
        {
            { "KilledEnemies", AnalyticsReadings.Decimal(_readings.KilledEnemies) },
            { "CurrentEnemy", enemy is null ? AnalyticsReadings.Null : AnalyticsReadings.NameOf(enemy) },
            { "RerollPrice", AnalyticsReadings.Decimal(_playerConfig.rerollPrice) },
            { "RerollExpenses", AnalyticsReadings.Decimal(_readings.RerollCoins) },
            { "RerollCount", AnalyticsReadings.Decimal(_contexts.game.rerollCount.value) },
        };
        _analyticsService.TrackCustomEvent(EventName, values);
    }
}
