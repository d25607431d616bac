using Vantrel.Entities;

namespace Vantrel;

/// <summary>Starts the round's spin count at 0 on entering Gameplay, once per run, on a new Game entity.</summary>
public sealed class InitSpinCountSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public InitSpinCountSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.Gameplay;

    protected override void Execute(List<MetaEntity> entities) => _contexts.game.CreateEntity().AddSpinCount(0);
}
