namespace Vantrel;

/// <summary>The kind of a board skill.</summary>
public enum BoardSkillType
{
    None = 0,
    MatchThree = 1,
    MatchThreeTest = 2,
}
