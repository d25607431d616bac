/*
 * Runs when health is added or replaced: the collector gathers the changed entities, Filter keeps
 * the player, and Execute writes the animator value.
 */
using Vantrel.Entities;

namespace Vantrel;

/// <summary>Tells the player's animator how hurt the player is: "HurtAmount" = 1 - health / max health, 0 unhurt, 1 at zero.</summary>
public sealed class SetPlayerHurtAmountSystem : ReactiveSystem<GameEntity>
{
    public SetPlayerHurtAmountSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Health.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasHealth;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            // Filter does not check these two, so a player lacking either is skipped.
            if (player.hasAnimator && player.hasMaxHealth)
            {
                // The cast avoids whole-number division: 24 of 30 gives 0.8, so 0.2 is written.
                float fraction = (float)player.health.value / player.maxHealth.value;
                player.animator.value.WriteFloat(CombatAnimatorNames.HurtAmount, 1f - fraction);
            }
        }
    }
}
