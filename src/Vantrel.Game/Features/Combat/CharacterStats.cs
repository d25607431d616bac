namespace Vantrel;

/// <summary>A character's base stats.</summary>
public class CharacterStats
{
    public int maxHP;
}
