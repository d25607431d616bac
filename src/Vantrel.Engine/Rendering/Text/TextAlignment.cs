namespace Vantrel.Engine.Rendering;

/// <summary>Where text sits in its box: the nine anchors, numbered 0-8 row by row from the upper left.</summary>
public enum TextAlignment
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}
