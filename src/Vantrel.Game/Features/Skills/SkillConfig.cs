namespace Vantrel;

/// <summary>The definition of an item skill. The source effect is the name of a template, or none.</summary>
public class SkillConfig
{
    public SkillType skillType;
    public string? skillSourceEffect;
    public string description = "";
    public int lifeExpectancy;
    public int points;
    public int multiplier;
    public List<CellItemConfig> triggerItems = new();
}
