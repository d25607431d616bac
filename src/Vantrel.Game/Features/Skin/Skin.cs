namespace Vantrel;

/// <summary>A look of the player; its asset name is its identity. The graphics are templates, by name.</summary>
public class Skin
{
    public string? previewGraphics;
    public string graphics = "";
    public Rarity rarity = Rarity.Common;
    public int unlockTokens = 1;
}
