namespace Vantrel;

/// <summary>The rarity of a skin; its names appear in preference keys.</summary>
public enum Rarity
{
    Common = 0,
    Chest = 1,
    Epic = 2,
}
