/*
 * Unique request flag; cleanup destroys its carrier, so it needs an entity of its own.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Cleanup(CleanupMode.DestroyEntity, 6)]
public sealed class CheckBoardSkillsRequest : IComponent
{
}
