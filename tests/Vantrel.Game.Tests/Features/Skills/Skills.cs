/*
 * Builds SkillConfig objects in code. Arguments left out become zero, null or an empty trigger
 * list, so a test names only the values its skill uses.
 */
namespace Vantrel.Game.Tests.Skills;

/// <summary>Skill definitions for tests.</summary>
internal static class Skills
{
    public static SkillConfig Make(SkillType kind, int points = 0, int multiplier = 0, int lifeExpectancy = 0, string? sourceEffect = null, params CellItemConfig[] triggers) =>
        new()
        {
            skillType = kind,
            points = points,
            multiplier = multiplier,
            lifeExpectancy = lifeExpectancy,
            skillSourceEffect = sourceEffect,
            triggerItems = [.. triggers],
        };
}
