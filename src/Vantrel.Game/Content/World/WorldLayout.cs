using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content;

/// <summary>
/// Where things stand in the world, in world units (y up). The main camera shows
/// <see cref="UnitsAcross"/> units across the portrait reference canvas, so one unit is
/// <see cref="CanvasUnitsPerWorldUnit"/> canvas units; the camera is placed so that the combat strip
/// of the layout (canvas y 160-900 from the top) holds the player on the left and the enemies' line
/// (x 1.5 to 6 in the authored enemy configuration) to its right, and the board area below
/// (canvas y 950-1650) is world space too, with three rows of cells of about one and a half units. Features place their
/// objects through these names; they never derive world places from canvas pixels themselves.
/// </summary>
public static class WorldLayout
{
    /// <summary>World units across the width of the reference canvas.</summary>
    public const float UnitsAcross = 8f;

    /// <summary>Where the camera looks along x: the middle of the span from the player to the enemies' start, with room for a character on each side.</summary>
    private const float CameraX = 2.75f;

    /// <summary>Where the camera looks along y: 1.5 units below the combat line, which puts the line near the strip's foot.</summary>
    private const float CameraY = -1.5f;

    /// <summary>The camera's distance in front of the world plane (z 0), looking along +z.</summary>
    private const float CameraZ = -10f;

    /// <summary>Canvas units (reference pixels) per world unit.</summary>
    public static float CanvasUnitsPerWorldUnit => ScreenFit.DefaultReference.X / UnitsAcross;

    /// <summary>Half the height of the camera's view.</summary>
    public static float OrthographicSize => ScreenFit.DefaultReference.Y / CanvasUnitsPerWorldUnit * 0.5f;

    /// <summary>The main camera's position.</summary>
    public static Vector3 CameraPosition => new(CameraX, CameraY, CameraZ);

    /// <summary>The y on which the characters stand (their feet), near the foot of the combat strip.</summary>
    public const float CombatLineY = 0f;

    /// <summary>The player's place: at the left of the combat strip, two units short of the enemies' attack line at x 1.5.</summary>
    public static Vector3 PlayerPlace => new(-0.5f, CombatLineY, 0f);

    /// <summary>
    /// Where the enemies enter: on the combat line just beyond the right edge of the view, so that their
    /// first move walks them in to the start of their line (x 6 in the authored enemy configuration).
    /// </summary>
    public static Vector3 EnemyEntrancePlace => new(CameraX + (UnitsAcross * 0.5f) + 1f, CombatLineY, 0f);

    /// <summary>The world area of the combat strip (canvas y 160-900 from the top): the characters, their bars and popups stay in it.</summary>
    public static Rect CombatStrip => Rect.FromMinMax(FromCanvas(0f, 900f), FromCanvas(ScreenFit.DefaultReference.X, 160f));

    /// <summary>The world area of the board (canvas y 950-1650 from the top).</summary>
    public static Rect BoardArea => Rect.FromMinMax(FromCanvas(0f, 1650f), FromCanvas(ScreenFit.DefaultReference.X, 950f));

    /// <summary>The centre of the board: the origin its cells are laid out around.</summary>
    public static Vector3 BoardOrigin => new(BoardArea.Center, 0f);

    /// <summary>
    /// The side of a board cell on the board's own canvas (reference units): three rows of cells,
    /// their gaps and the frame's margin fill the 700 units of the board area.
    /// </summary>
    public const float BoardCellCanvasSize = 212f;

    /// <summary>The gap between neighbouring cells on the board's canvas.</summary>
    public const float BoardCellCanvasGap = 18f;

    /// <summary>The scale of the board's world-space canvas, whose units are those of the reference canvas.</summary>
    public static float BoardCanvasScale => 1f / CanvasUnitsPerWorldUnit;

    /// <summary>The distance between the centres of neighbouring board cells, in world units.</summary>
    public static float BoardCellPitch => (BoardCellCanvasSize + BoardCellCanvasGap) / CanvasUnitsPerWorldUnit;

    /// <summary>The side of a board cell in world units (about one and a half).</summary>
    public static float BoardCellSize => BoardCellCanvasSize / CanvasUnitsPerWorldUnit;

    /// <summary>The world point the camera shows at a reference-canvas point given from the top-left corner, as the layout gives them.</summary>
    private static Vector2 FromCanvas(float x, float yFromTop)
    {
        var reference = ScreenFit.DefaultReference;
        return new Vector2(CameraX + ((x - (reference.X * 0.5f)) / CanvasUnitsPerWorldUnit), CameraY + (((reference.Y * 0.5f) - yFromTop) / CanvasUnitsPerWorldUnit));
    }
}
