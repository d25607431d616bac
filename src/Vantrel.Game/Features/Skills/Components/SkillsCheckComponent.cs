/*
 * The skill queue: SkillQueue sets a finished cell's entry to true in place, then replaces the
 * component with the same map to raise a change.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class SkillsCheckComponent : IComponent
{
    public Dictionary<GameEntity, bool> skillsCheckDict = null!;
}
