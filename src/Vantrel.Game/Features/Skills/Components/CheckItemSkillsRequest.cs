/*
 * Unique item-skill request; cleanup takes the whole entity, not just this flag.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class CheckItemSkillsRequest : IComponent
{
}
