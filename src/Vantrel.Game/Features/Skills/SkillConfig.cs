using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>The definition of an item skill. The source effect is the name of a template, or none.</summary>
public class SkillConfig : IValidatedConfig
{
    public SkillType skillType;
    public string? skillSourceEffect;
    public string description = "";
    public int lifeExpectancy;
    public int points;
    public int multiplier;
    public List<CellItemConfig> triggerItems = new();

    /// <summary>
    /// A source effect, when given, is a registered template; the kind is one that a skill system
    /// handles (a skill of kind None would never be done); the trigger items name each kind of item
    /// once (a second entry would make a neighbour a candidate twice).
    /// </summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.NamesOrNone<Template>(nameof(skillSourceEffect), skillSourceEffect);
        check.Require(
            skillType is >= SkillType.BoostNeighbors and <= SkillType.PointsForSameItemsSystem,
            nameof(skillType),
            string.Create(CultureInfo.InvariantCulture, $"must be a kind of skill from BoostNeighbors (1) to PointsForSameItemsSystem (5) (is {skillType})"));
        for (var i = 0; i < triggerItems.Count; i++)
        {
            var field = string.Create(CultureInfo.InvariantCulture, $"{nameof(triggerItems)}[{i}]");
            if (check.Require(triggerItems[i] is not null, field, "must name an item"))
            {
                var first = triggerItems.FindIndex(item => ReferenceEquals(item, triggerItems[i]));
                check.Require(first == i, field, string.Create(CultureInfo.InvariantCulture, $"names the same item as {nameof(triggerItems)}[{first}]; each item is listed once"));
            }
        }
    }
}
