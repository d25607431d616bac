/*
 * Request that makes SavePlayerStatsSystem store the maximum health; cleanup then destroys its
 * entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class SavePlayerStateRequestComponent : IComponent
{
}
