using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>
/// Line-drawing aids for debugging: boxes, crosses, circles and circle segments as debug lines.
/// The lines go to <see cref="Sink"/>; with none (as in the shipped game, which has no
/// development view to show them) they are dropped.
/// </summary>
public static class DebugExt
{
    /// <summary>The chords of a drawn circle.</summary>
    public const int CircleChords = 30;

    /// <summary>Where the lines go; null drops them.</summary>
    public static IDebugLineSink? Sink { get; set; }

    public static void DrawBox2D(Vector2 origin, Vector2 size) => DrawBox2D(origin, size, Color.White);

    /// <summary>The outline of the rectangle of <paramref name="size"/> centred on <paramref name="origin"/>.</summary>
    public static void DrawBox2D(Vector2 origin, Vector2 size, Color color)
    {
        var half = size / 2f;
        var a = new Vector3(origin.X - half.X, origin.Y - half.Y, 0f);
        var b = new Vector3(origin.X + half.X, origin.Y - half.Y, 0f);
        var c = new Vector3(origin.X + half.X, origin.Y + half.Y, 0f);
        var d = new Vector3(origin.X - half.X, origin.Y + half.Y, 0f);
        Line(a, b, color);
        Line(b, c, color);
        Line(c, d, color);
        Line(d, a, color);
    }

    /// <summary>A cross of two lines through <paramref name="point"/>, <paramref name="size"/> to each side along x and along y.</summary>
    public static void DarwCross(Vector3 point, float size, Color color)
    {
        Line(point - new Vector3(size, 0f, 0f), point + new Vector3(size, 0f, 0f), color);
        Line(point - new Vector3(0f, size, 0f), point + new Vector3(0f, size, 0f), color);
    }

    /// <summary>A circle in the x-y plane as <see cref="CircleChords"/> chords.</summary>
    public static void DrawCircle(Vector2 origin, float radius, Color color)
    {
        for (var i = 0; i < CircleChords; i++)
        {
            Line(PointAt(origin, radius, i / (float)CircleChords, fromUp: false), PointAt(origin, radius, (i + 1) / (float)CircleChords, fromUp: false), color);
        }
    }

    /// <summary>One line between the points at <paramref name="start"/> and <paramref name="end"/> (fractions of a turn from the up direction, about z).</summary>
    public static void DrawCircleSegment(Vector2 origin, float radius, float start, float end, Color color) =>
        Line(PointAt(origin, radius, start, fromUp: true), PointAt(origin, radius, end, fromUp: true), color);

    private static Vector3 PointAt(Vector2 origin, float radius, float turn, bool fromUp)
    {
        var angle = turn * MathF.Tau;
        var direction = fromUp ? new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var point = origin + (direction * radius);
        return new Vector3(point, 0f);
    }

    private static void Line(Vector3 from, Vector3 to, Color color) => Sink?.Line(from, to, color);
}
