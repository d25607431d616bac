using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Marks a character whose health reached zero killed, except the player (whose mark waits for its
/// death delay), and counts each enemy once, on its change to killed, in the round's
/// <see cref="KilledEnemiesComponent"/>.
/// </summary>
public sealed class KillEntitySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public KillEntitySystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Health.Added());

    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.health.value <= 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.isPlayer || entity.isKilled)
            {
                continue;
            }

            entity.isKilled = true;
            if (entity.isEnemy)
            {
                var game = _contexts.game;
                game.ReplaceKilledEnemies(game.hasKilledEnemies ? game.killedEnemies.value + 1 : 1);
            }
        }
    }
}
