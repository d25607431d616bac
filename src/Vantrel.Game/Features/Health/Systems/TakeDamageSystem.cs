using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Applies damage requests: the target's health is replaced with what is left (never below 0), also
/// when the amount changes nothing, so health listeners always hear of a hit. A hit enemy's animator
/// gets "Damaged" while it lives and "Died" at zero; the player's gets "Died" at zero and the player
/// is marked killed <see cref="PlayerConfig.deathEndScreenDelay"/> seconds later, on the round's
/// real-time clock (it holds while the game is paused), if the same player entity is still alive then.
/// A request without a target, or whose target has no health, changes nothing.
/// </summary>
public sealed class TakeDamageSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    public TakeDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DealDamageRequest.Added());

    protected override bool Filter(GameEntity entity) => entity.hasDealDamageRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var damage = request.dealDamageRequest;
            if (damage.target is { isEnabled: true, hasHealth: true } target)
            {
                Apply(target, damage.amount);
            }
        }
    }

    private void Apply(GameEntity target, int amount)
    {
        var left = target.health.value - amount;
        target.ReplaceHealth(Math.Max(left, 0));
        if (!target.hasAnimator)
        {
            return;
        }

        var animator = target.animator.value;
        if (!target.isPlayer)
        {
            animator.FireTrigger(left > 0 ? CombatAnimatorNames.Damaged : CombatAnimatorNames.Died);
            return;
        }

        if (left <= 0)
        {
            animator.FireTrigger(CombatAnimatorNames.Died);
            _timeline.CallAfter(_playerConfig.deathEndScreenDelay, () => MarkKilled(target));
        }
    }

    private static void MarkKilled(GameEntity player)
    {
        // A reset since the death destroyed this entity; a later player is a different entity object.
        if (player.isEnabled && player.isPlayer)
        {
            player.isKilled = true;
        }
    }
}
