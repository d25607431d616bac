namespace Vantrel.Engine.UI;

/// <summary>How an <see cref="Image"/> shows a partial <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the amount.</summary>
    None,

    /// <summary>A share of the width, from the left (or the right).</summary>
    Horizontal,

    /// <summary>A share of the height, from the bottom (or the top).</summary>
    Vertical,

    /// <summary>A sweep around the centre, from an origin angle, clockwise or not.</summary>
    Radial,
}
