using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Writes what a <see cref="Painter"/> is asked to draw as lines of text, one draw a line, in target
/// pixels with y down and colours as RRGGBBAA with the painter's tint applied: a plain record of a
/// frame's shapes, textured quads and texts that another program can replay with its own calls, or a
/// reader can count. Set it on a painter (or <see cref="SceneRenderer.Recorder"/>) for one frame;
/// writing text allocates, so it is for inspection, never the normal frame. The lines are
/// <code>
/// rect X Y W H RADIUS COLOR                    a filled (rounded) rectangle, one colour
/// gradient X Y W H RADIUS TOP BOTTOM           a filled rectangle shaded top to bottom
/// hgradient X Y W H RADIUS LEFT RIGHT          a filled rectangle shaded left to right
/// radial X Y W H RADIUS INNER OUTER            a filled rectangle shaded from its centre out
/// strokerect X Y W H RADIUS THICKNESS COLOR    a rectangle's border
/// ellipse CX CY RX RY COLOR                    a filled ellipse or circle
/// ring CX CY INNER OUTER START SWEEP COLOR     a band between two radii (degrees, 0 = right, clockwise on screen)
/// path CLOSED THICKNESS COLOR N X1 Y1 ...      a stroked path of N points (a line when N is 2)
/// polygon COLOR N X1 Y1 ...                    a filled polygon
/// shadow X Y W H RADIUS BLUR COLOR             a soft shadow under a rectangle
/// texture ID TW TH X Y W H COLOR               texture ID (TW x TH pixels) drawn over a rectangle
/// text X Y SIZE COPIES OUTLINE COLOR TEXT      a line of text at SIZE pixels, its box's top-left at X Y,
///                                              with COPIES offset copies in OUTLINE under it
/// </code>
/// Gradient rectangles give the colours at their two ends; a texture's ID numbers its distinct textures in the order first
/// drawn; a text's COPIES are those of <see cref="TextDraw.OutlineCopies"/>.
/// </summary>
public sealed class PaintRecorder(TextWriter writer)
{
    private readonly TextWriter _writer = writer ?? throw new ArgumentNullException(nameof(writer));
    private readonly Dictionary<Texture, int> _textureIds = [];
    private readonly StringBuilder _line = new();
    private readonly Dictionary<string, int> _counts = [];

    /// <summary>How many draws of each kind were written (the first word of their lines).</summary>
    public IReadOnlyDictionary<string, int> Counts => _counts;

    internal void FillRect(Painter painter, Rect rect, in Brush brush, float radius)
    {
        var kind = brush.Kind switch
        {
            BrushKind.LinearGradient => MathF.Abs(brush.End.Y - brush.Start.Y) >= MathF.Abs(brush.End.X - brush.Start.X) ? "gradient" : "hgradient",
            BrushKind.RadialGradient => "radial",
            _ => "rect",
        };
        Begin(kind).Box(painter, rect).Number(radius * painter.PixelScale);
        switch (kind)
        {
            case "gradient":
                // The painter's spaces are y-up, so the brush's lower end is the rectangle's bottom on screen.
                var lowerIsFrom = brush.Start.Y <= brush.End.Y;
                Paint(painter, lowerIsFrom ? brush.To : brush.From).Paint(painter, lowerIsFrom ? brush.From : brush.To);
                break;
            case "hgradient":
                var leftIsFrom = brush.Start.X <= brush.End.X;
                Paint(painter, leftIsFrom ? brush.From : brush.To).Paint(painter, leftIsFrom ? brush.To : brush.From);
                break;
            case "radial":
                Paint(painter, brush.From).Paint(painter, brush.To);
                break;
            default:
                Paint(painter, brush.From);
                break;
        }

        End();
    }

    internal void StrokeRect(Painter painter, Rect rect, float thickness, in Brush brush, float radius) =>
        Begin("strokerect").Box(painter, rect).Number(radius * painter.PixelScale).Number(thickness * painter.PixelScale).Paint(painter, brush.From).End();

    internal void Ellipse(Painter painter, Vector2 center, Vector2 radii, in Brush brush) =>
        Begin("ellipse").Point(painter, center).Number(radii.X * painter.PixelScale).Number(radii.Y * painter.PixelScale).Paint(painter, brush.From).End();

    internal void Ring(Painter painter, Vector2 center, float inner, float outer, in Brush brush, float startDegrees, float sweepDegrees) =>
        Begin("ring").Point(painter, center).Number(inner * painter.PixelScale).Number(outer * painter.PixelScale)
            .Number(-startDegrees).Number(-sweepDegrees).Paint(painter, brush.From).End();

    internal void Path(Painter painter, ReadOnlySpan<Vector2> points, bool closed, float thickness, in Brush brush)
    {
        Begin("path").Number(closed ? 1f : 0f).Number(thickness * painter.PixelScale).Paint(painter, brush.From).Number(points.Length);
        foreach (var point in points)
        {
            Point(painter, point);
        }

        End();
    }

    internal void Polygon(Painter painter, ReadOnlySpan<Vector2> points, in Brush brush)
    {
        Begin("polygon").Paint(painter, brush.From).Number(points.Length);
        foreach (var point in points)
        {
            Point(painter, point);
        }

        End();
    }

    internal void Shadow(Painter painter, Rect rect, float radius, float blur, Color color) =>
        Begin("shadow").Box(painter, rect).Number(radius * painter.PixelScale).Number(blur * painter.PixelScale).Paint(painter, color).End();

    internal void Texture(Painter painter, Texture texture, Rect dest, Color tint)
    {
        if (!_textureIds.TryGetValue(texture, out var id))
        {
            id = _textureIds.Count + 1;
            _textureIds[texture] = id;
        }

        Begin("texture").Number(id).Number(texture.Width).Number(texture.Height).Box(painter, dest).Paint(painter, tint).End();
    }

    /// <summary>A laid-out text as one line per run of glyphs on one line box and at one size.</summary>
    internal void Text(in TextDraw text)
    {
        var glyphs = text.Layout.Glyphs;
        var (origin, scale) = (text.Origin, text.Scale);
        var start = 0;
        for (var i = 1; i <= glyphs.Length; i++)
        {
            if (i < glyphs.Length && glyphs[i].Y == glyphs[start].Y && glyphs[i].Size == glyphs[start].Size)
            {
                continue;
            }

            var first = glyphs[start];
            Begin("text").Number(origin.X + (first.X * scale)).Number(origin.Y + (first.Y * scale)).Number(first.Size * scale)
                .Number(text.OutlineCopies).Hex(text.OutlineColor).Hex(text.Tint);
            _line.Append(' ');
            for (var g = start; g < i; g++)
            {
                if (g > start)
                {
                    AppendSpaces(glyphs[g - 1], glyphs[g]);
                }

                _line.Append(char.ConvertFromUtf32(glyphs[g].Codepoint));
            }

            End();
            start = i;
        }
    }

    /// <summary>The spaces between two glyphs of a line (a layout places no glyph for a space), judged by the gap between them.</summary>
    private void AppendSpaces(in TextGlyph previous, in TextGlyph next)
    {
        var metrics = previous.Font.Metrics;
        var space = metrics.Advance(' ', next.Size);
        var gap = next.X - (previous.X + metrics.Advance(previous.Codepoint, previous.Size));
        if (space > 0f)
        {
            _line.Append(' ', Math.Clamp((int)MathF.Round(gap / space), 0, 64));
        }
    }

    private PaintRecorder Begin(string kind)
    {
        _line.Clear().Append(kind);
        _counts[kind] = _counts.GetValueOrDefault(kind) + 1;
        return this;
    }

    private void End() => _writer.WriteLine(_line.ToString());

    private PaintRecorder Number(float value)
    {
        _line.Append(' ').Append(MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture));
        return this;
    }

    private PaintRecorder Point(Painter painter, Vector2 local)
    {
        var target = painter.ToTarget(local);
        return Number(target.X).Number(target.Y);
    }

    private PaintRecorder Box(Painter painter, Rect local)
    {
        Matrices.Extent(local, painter.Transform, out var min, out var max);
        return Number(min.X).Number(min.Y).Number(max.X - min.X).Number(max.Y - min.Y);
    }

    private PaintRecorder Paint(Painter painter, Color color) => Hex(color * painter.Tint);

    private PaintRecorder Hex(Color color)
    {
        var c = color.ToRgba32();
        _line.Append(' ').Append(CultureInfo.InvariantCulture, $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
        return this;
    }
}
