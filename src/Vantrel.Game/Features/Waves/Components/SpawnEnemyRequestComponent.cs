/*
 * Carries one encounter to spawn; cleanup destroys the whole entity, so put requests on their own
 * entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class SpawnEnemyRequestComponent : IComponent
{
    public Encounter value = null!;
}
