/*
 * Marks a bank request that CollectRoundResourceSystem reacts to; cleanup destroys its entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class CollectRoundResourcesRequestComponent : IComponent
{
}
