namespace Vantrel;

/// <summary>The kind of character a spawn point is for.</summary>
public enum CharacterType
{
    Player = 0,
    Enemy = 1,
}
