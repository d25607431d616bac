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

    /// <summary>A source effect, when given, is a registered template.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.NamesOrNone<Template>(nameof(skillSourceEffect), skillSourceEffect);
    }
}
