namespace Vantrel;

/// <summary>The currencies; their names appear in preference keys.</summary>
public enum ResourceType
{
    Coin = 0,
    Key = 1,
    Gem = 2,
}
