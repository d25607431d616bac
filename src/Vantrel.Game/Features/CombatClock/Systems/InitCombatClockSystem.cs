using Vantrel.Entities;

namespace Vantrel;

/// <summary>Sets the combat clock to (EnemyMove, None) whenever Gameplay is entered, so the round opens with the enemies' move.</summary>
public sealed class InitCombatClockSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public InitCombatClockSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.Gameplay;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var _ in entities)
        {
            _contexts.game.ReplaceCombatClock(CombatClockState.EnemyMove, CombatClockState.None);
        }
    }
}
