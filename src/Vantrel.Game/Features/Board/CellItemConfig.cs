namespace Vantrel;

/// <summary>The definition of one kind of item; items are compared by the identity of this asset. The sprite is named.</summary>
public class CellItemConfig
{
    public string displayName = "";
    public string sprite = "";
    public int points;
    public SkillConfig? skillConfig;
    public string itemDescription = "";
    public bool isUniquePerDungeon;
}
