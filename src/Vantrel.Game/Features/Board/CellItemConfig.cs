using Vantrel.Common;
using Vantrel.Engine.Rendering;

namespace Vantrel;

/// <summary>The definition of one kind of item; items are compared by the identity of this asset. The sprite is named.</summary>
public class CellItemConfig : IValidatedConfig
{
    public string displayName = "";
    public string sprite = "";
    public int points;
    public SkillConfig? skillConfig;
    public string itemDescription = "";
    public bool isUniquePerDungeon;

    /// <summary>The item's sprite is one of the game's registered sprites.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Names<Sprite>(nameof(sprite), sprite);
    }
}
