using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Advances the combat clock one step for each request collected while the game is in Gameplay (the
/// request entity itself is not looked at, so one destroyed by the frame's cleanup still counts).
/// Two short-cuts come first: a player attack that followed an enemy move with no points left goes
/// to the item choice, and an enemy move with points left goes back to the player's attack.
/// Otherwise the phases follow their fixed order, and before the round's first spin every step
/// leads to the spin.
/// </summary>
public sealed class ProgressCombatClockSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ProgressCombatClockSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ProgressCombatClockRequest.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var _ in entities)
        {
            var clock = game.combatClock;
            game.ReplaceCombatClock(Next(clock.current, clock.previous), clock.current);
        }
    }

    private CombatClockState Next(CombatClockState current, CombatClockState previous)
    {
        var game = _contexts.game;
        var points = game.hasTotalPoints ? game.totalPoints.value : 0;
        if (current == CombatClockState.PlayerAttack && previous == CombatClockState.EnemyMove && points == 0)
        {
            return CombatClockState.ItemPick;
        }

        if (current == CombatClockState.EnemyMove && points >= 1)
        {
            return CombatClockState.PlayerAttack;
        }

        var next = current switch
        {
            CombatClockState.None => CombatClockState.PlayerSpin,
            CombatClockState.PlayerSpin => CombatClockState.PlayerAttack,
            CombatClockState.PlayerAttack => CombatClockState.EnemyKilledCheck,
            CombatClockState.EnemyKilledCheck => CombatClockState.EnemyMove,
            CombatClockState.EnemyMove => CombatClockState.EnemyAttack,
            CombatClockState.EnemyAttack => CombatClockState.ItemPick,
            CombatClockState.ItemPick => CombatClockState.PlayerSpin,
            _ => CombatClockState.None,
        };
        var spins = game.hasSpinCount ? game.spinCount.value : 0;
        return spins == 0 ? CombatClockState.PlayerSpin : next;
    }
}
