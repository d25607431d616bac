/*
 * Checks how canvas rects are placed and how the canvas maps to the screen. The reference canvas
 * is 1080 by 1920 units; it is scaled evenly to fit the window, and the space left over is split
 * equally between two opposite sides. Anchors, pivot, position and size first give a rect in
 * canvas units, and the fit then turns it into pixels. Canvas y grows upwards, so a distance from
 * the top has to be taken from the height.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]        // the default window: exactly half the reference
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1080, 960, 0.5f, 270f, 0f)]     // wider: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]     // taller: bars above and below
    [InlineData(900, 900, 0.46875f, 196.875f, 0f)]
    public void Reference_is_scaled_to_fit_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The scale is the smaller of the two axis ratios. For 900 by 900 these are 0.833 and
        // 0.469, so the canvas is 506.25 wide and (900 - 506.25) / 2 = 196.875 remains on each
        // side.
        var fit = ScreenFit.For(new Vector2Int(width, height), ScreenFit.DefaultReference);

        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(offsetX, fit.Viewport.X, 3);
        Assert.Equal(offsetY, fit.Viewport.Y, 3);
        Assert.Equal(new Vector2(540f, 960f), fit.ScreenToReference(fit.ReferenceToScreen(new Vector2(540f, 960f))));
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot lands at the anchor point plus
    /// anchoredPosition. In the fourth row the anchor is (540, 1920), so the pivot is at (540,
    /// 1760); being the top centre of a 300 by 80 rect, it gives x 390 and y 1680. In the fifth the
    /// anchors span the canvas, so the width is 1080 - 40 = 1040.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in canvas units
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(100f, 50f), new Rect(10f, 20f, 100f, 50f) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10f, -20f), new(100f, 50f), new Rect(970f, 1850f, 100f, 50f) },
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 50f), new Rect(490f, 935f, 100f, 50f) },
        { new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -160f), new(300f, 80f), new Rect(390f, 1680f, 300f, 80f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40f, -40f), new Rect(20f, 20f, 1040f, 1880f) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 30f), new(-100f, 200f), new Rect(50f, 30f, 980f, 200f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_a_rect_on_the_canvas(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var ui = new UiScene();
        var rect = UiElements.CreateRect("Element", ui.Root);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;

        AssertRect(expected, UiGeometry.CanvasRect(rect));
    }

    [Fact]
    public void Nested_rects_are_placed_inside_their_parents()
    {
        using var ui = new UiScene();
        var panel = UiElements.CreateRect("Panel", ui.Root).PlaceFromTop(100f, 950f, 880f, 700f);
        var cell = UiElements.CreateRect("Cell", panel).Place(Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(280f, 280f));

        // The panel's bottom is 1920 - 950 - 700 = 270. The cell hangs 24 units in from the
        // panel's top-right corner: x = 980 - 24 - 280 = 676 and y = 970 - 24 - 280 = 666.
        AssertRect(new Rect(100f, 270f, 880f, 700f), UiGeometry.CanvasRect(panel));
        AssertRect(new Rect(676f, 666f, 280f, 280f), UiGeometry.CanvasRect(cell));
    }

    [Theory]
    [InlineData(540, 960, 50f, 885f)]
    [InlineData(1080, 960, 320f, 885f)] // letterboxed: the bar on the left shifts everything
    public void Screen_rect_follows_the_canvas_fit(int width, int height, float x, float y)
    {
        using var ui = new UiScene(width, height);
        var rect = UiElements.CreateRect("Top", ui.Root).PlaceFromTop(100f, 50f, 200f, 100f);

        // In canvas units the rect's bottom is 1920 - 50 - 100 = 1770, which halves to 885. Its
        // left edge, 100, halves to 50, plus the 270-pixel bar in the wider window.
        AssertRect(new Rect(x, y, 100f, 50f), UiGeometry.ScreenRect(rect));
    }

    [Fact]
    public void Canvas_keeps_its_rect_at_the_reference_size()
    {
        using var ui = new UiScene();
        ui.Canvas.ReferenceResolution = new Vector2(720f, 1280f);

        Assert.Equal(new Rect(0f, 0f, 720f, 1280f), ui.Canvas.RectTransform.Rect);
        // The new reference fits the default 540 by 960 window at 540 / 720 = 0.75, while the
        // canvas rect stays in reference units.
        Assert.Equal(0.75f, ui.Canvas.ScaleFactor, 5);
    }

    /// <summary>
    /// Compares field by field to three decimals, since scaled and anchored values carry float
    /// rounding.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
