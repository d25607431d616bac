namespace Vantrel.Engine.Rendering;

/// <summary>The nine anchors as fractions of a box: (0, 0) upper left, (0.5, 0.5) centre, (1, 1) lower right.</summary>
public static class TextAlignmentExtensions
{
    /// <summary>The horizontal fraction from the left and the vertical fraction from the top; an unknown value reads as upper left.</summary>
    public static (float Horizontal, float Vertical) Fractions(this TextAlignment alignment)
    {
        var index = (int)alignment;
        if ((uint)index > 8)
        {
            index = 0;
        }

        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
