namespace Vantrel;

/// <summary>The phase of a contact reported by a collision detector.</summary>
public enum CollisionEventType
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
}
