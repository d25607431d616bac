using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// When the combat clock reaches ItemPick, asks for the item choice screen, as the player
/// configuration wants a new item after each spin. With that switched off nothing would ever leave
/// ItemPick, so the clock is moved on at once instead, with a note in the log.
/// </summary>
public sealed class NewItemOnSpinSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    public NewItemOnSpinSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.current == CombatClockState.ItemPick;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
        {
            if (_playerConfig.newItemAfterEachSpin)
            {
                _contexts.game.CreateEntity().isOpenItemShopRequest = true;
            }
            else
            {
                Log.Info("No new item is offered after a spin (newItemAfterEachSpin is off): the combat clock moves on past ItemPick.");
                CombatClockComponent.ProgressClock(_contexts);
            }
        }
    }
}
