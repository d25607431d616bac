using Vantrel.Entities;

namespace Vantrel;

/// <summary>The player's killed mark ends a round in Gameplay as lost: GameOver and the result Failure, at once. In any other state it changes nothing.</summary>
public sealed class LoseByDeathSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public LoseByDeathSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Killed.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.isKilled;

    protected override void Execute(List<GameEntity> entities)
    {
        var meta = _contexts.meta;
        if (meta.hasGameState && meta.gameState.current == GameState.Gameplay)
        {
            meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
            meta.ReplaceGameResult(GameResult.Failure);
        }
    }
}
