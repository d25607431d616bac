/*
 * Gives an entity its skill; SkillQueue.HasSkillOf compares the kind in this config.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class SkillComponent : IComponent
{
    public SkillConfig skillConfig = null!;
}
