/*
 * Asks TakeDamageSystem to subtract the amount from the target's health; cleanup then destroys the
 * request entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.AnyEntity), Cleanup(CleanupMode.DestroyEntity, 9)]
public sealed class DealDamageRequestComponent : IComponent
{
    public GameEntity target = null!;
    public int amount;
}
