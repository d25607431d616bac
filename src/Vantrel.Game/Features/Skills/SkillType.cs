namespace Vantrel;

/// <summary>The kind of an item skill, which picks the system that handles it.</summary>
public enum SkillType
{
    None = 0,
    BoostNeighbors = 1,
    AutoDestroy = 2,
    DestroySpecificNeighborsWithBoost = 3,
    PointsForSpecificNeighbors = 4,
    PointsForSameItemsSystem = 5,
}
