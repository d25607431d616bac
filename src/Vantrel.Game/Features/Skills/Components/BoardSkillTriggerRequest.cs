/*
 * Requests a board skill by kind; cleanup destroys the whole entity carrying it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Cleanup(CleanupMode.DestroyEntity, 7)]
public sealed class BoardSkillTriggerRequest : IComponent
{
    public BoardSkillType boardSkillType;
}
