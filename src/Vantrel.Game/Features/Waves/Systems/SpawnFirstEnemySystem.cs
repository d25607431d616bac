using Vantrel.Entities;

namespace Vantrel;

/// <summary>On entering Gameplay, starts the level's waves: <see cref="WaveComponent"/> (0, 0) and a spawn request for the first encounter of the first wave.</summary>
public sealed class SpawnFirstEnemySystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public SpawnFirstEnemySystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.Gameplay;

    protected override void Execute(List<MetaEntity> entities)
    {
        var waves = _contexts.meta.currentLevel.levelConfig.waves;
        _contexts.game.ReplaceWave(0, 0);
        _contexts.game.CreateEntity().AddSpawnEnemyRequest(waves[0].content[0]);
    }
}
