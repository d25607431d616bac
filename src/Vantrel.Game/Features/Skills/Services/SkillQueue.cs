namespace Vantrel;

/// <summary>
/// The done protocol of the skill queue (<see cref="SkillsCheckComponent"/>), shared by every skill
/// system: a finished cell's entry is set to done, its trigger cleared, and the map written back so
/// that the change is an event.
/// </summary>
public static class SkillQueue
{
    /// <summary>Marks <paramref name="cell"/>'s skill as done in the current queue.</summary>
    public static void CheckSkillAsDone(Contexts contexts, GameEntity cell)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(cell);
        var game = contexts.game;
        if (!game.hasSkillsCheck)
        {
            cell.isItemSkillTriggered = false;
            return;
        }

        var map = game.skillsCheck.skillsCheckDict;
        map[cell] = true;
        cell.isItemSkillTriggered = false;
        game.ReplaceSkillsCheck(map);
    }

    /// <summary>Whether a system handles <paramref name="type"/>: the five kinds from BoostNeighbors to PointsForSameItemsSystem.</summary>
    public static bool IsHandled(SkillType type) => type is >= SkillType.BoostNeighbors and <= SkillType.PointsForSameItemsSystem;

    /// <summary>Whether <paramref name="cell"/> carries a skill of kind <paramref name="type"/>.</summary>
    public static bool HasSkillOf(GameEntity cell, SkillType type) =>
        cell.hasSkill && cell.skill.skillConfig.skillType == type;
}
