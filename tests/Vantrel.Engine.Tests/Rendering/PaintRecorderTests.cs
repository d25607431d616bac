/*
 * Checks the text lines PaintRecorder writes for a Painter's draws, and that recording does not
 * alter the draw list. Most tests get a painter and its StringWriter from RecordingPainter, draw
 * in local units, then compare the output of Lines with text in target pixels. The last test draws
 * one scene with and without a recorder and compares the two lists.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class PaintRecorderTests
{
    private static readonly Color _red = new(1f, 0f, 0f);
    private static readonly Color _blue = new(0f, 0f, 1f);

    /// <summary>
    /// Each name selects a case in the test's switch, and the second string is the whole line
    /// expected. A name without a case would draw nothing and fail the comparison. For "rect",
    /// local y 10 to 15 lands at 80 to 70, so the top is 70, and the radius 3 doubles to 6.
    /// </summary>
    public static TheoryData<string, string> Draws => new()
    {
        // A y-up space, 2 pixels a unit, on a target 100 pixels high: local (x, y) lands at (2x, 100 - 2y).
        { "rect", "rect 20 70 40 10 6 FF000080" },
        { "vertical gradient", "gradient 20 70 40 10 0 FF0000FF 0000FFFF" },
        { "horizontal gradient", "hgradient 20 70 40 10 0 FF0000FF 0000FFFF" },
        { "stroked rect", "strokerect 20 70 40 10 0 2 0000FFFF" },
        { "circle", "ellipse 20 80 8 8 FF0000FF" },
        { "arc", "ring 20 80 6 10 -90 -180 FFFFFFFF" },
        { "line", "path 0 3 0000FFFF 2 0 100 20 80" },
        { "polygon", "polygon FF0000FF 3 0 100 20 100 0 80" },
        { "shadow", "shadow 22 68 40 10 0 4 00000080" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_is_written_in_target_pixels_with_the_tint_applied(string draw, string expected)
    {
        var (painter, writer) = RecordingPainter();
        var rect = new Rect(10f, 10f, 20f, 5f);
        switch (draw)
        {
            case "rect":
                painter.PushTint(Color.White.WithAlpha(0.5f));
                painter.FillRect(rect, _red, radius: 3f);
                painter.PopTint();
                break;
            case "vertical gradient":
                painter.FillRect(rect, Brush.Vertical(_red, _blue));
                break;
            case "horizontal gradient":
                painter.FillRect(rect, Brush.Horizontal(_red, _blue));
                break;
            case "stroked rect":
                painter.StrokeRect(rect, 1f, _blue);
                break;
            case "circle":
                painter.FillCircle(new Vector2(10f, 10f), 4f, _red);
                break;
            case "arc":
                // Flipping y reverses the turning direction, so start 90 and sweep 180 are written
                // as -90 and -180; the radii 3 and 5 become 6 and 10.
                painter.Ring(new Vector2(10f, 10f), 3f, 5f, Color.White, startDegrees: 90f, sweepDegrees: 180f);
                break;
            case "line":
                painter.Line(Vector2.Zero, new Vector2(10f, 10f), 1.5f, _blue);
                break;
            case "polygon":
                painter.FillPolygon([Vector2.Zero, new Vector2(10f, 0f), new Vector2(0f, 10f)], _red);
                break;
            case "shadow":
                // The offset applies in local space before the flip: the rect's top moves to y =
                // 16, which lands at 100 - 32 = 68, and its left edge to 2 * 11 = 22. The blur 2
                // becomes 4.
                painter.SoftShadow(rect, 0f, 2f, Color.Black.WithAlpha(0.5f), new Vector2(1f, 1f));
                break;
        }

        // One draw must give exactly one line, so an extra or missing line fails too.
        Assert.Equal([expected], Lines(writer));
    }

    [Fact]
    public void Textures_are_numbered_in_the_order_first_drawn()
    {
        using var first = new ImageTexture(8, 4);
        using var second = new ImageTexture(2, 2);
        var (painter, writer) = RecordingPainter();
        var whole = new Rect(0f, 0f, 1f, 1f);
        // The second texture is drawn first and so gets number 1; drawing it again later reuses
        // that number. The pair after the number is the texture's size in pixels.
        painter.DrawTexture(second, new Rect(0f, 0f, 5f, 5f), whole, Color.White);
        painter.DrawTexture(first, new Rect(0f, 0f, 5f, 5f), whole, _red);
        painter.DrawTexture(second, new Rect(5f, 5f, 5f, 5f), whole, Color.White);

        Assert.Equal(
            [
                "texture 1 2 2 0 90 10 10 FFFFFFFF",
                "texture 2 8 4 0 90 10 10 FF0000FF",
                "texture 1 2 2 10 80 10 10 FFFFFFFF",
            ],
            Lines(writer));
    }

    /// <summary>
    /// The outline field holds the number of copies and their colour: none at width 0, 4 at width 1
    /// and 8 at width 2. At width 0 the black passed in is written as 00000000.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 00000000")]
    [InlineData(1f, "4 000000FF")]
    [InlineData(2f, "8 000000FF")]
    public void A_text_is_written_line_by_line_with_its_spaces_and_outline_copies(float outlineWidth, string outline)
    {
        var settings = new TextSettings(FontLibrary.Approximate, 10f) { Wrap = true };
        var layout = TextLayout.Create("ab  cd ef", settings, new Vector2(30f, 0f)); // "ab  cd" and "ef"
        var (painter, writer) = RecordingPainter();
        painter.DrawText(layout, new Rect(0f, 0f, 30f, 30f), Color.White, Color.Black, outlineWidth);

        var lines = Lines(writer);
        Assert.Equal(layout.Lines.Length, lines.Length);
        Assert.True(lines.Length > 1, "the text should wrap");
        Assert.All(lines, line => Assert.StartsWith("text ", line, StringComparison.Ordinal));
        // The font size 10 is written as 20 because it scales with the 2 pixels a unit.
        Assert.All(lines, line => Assert.Contains($" 20 {outline} FFFFFFFF ", line, StringComparison.Ordinal));
        // Seven fields come before the text. Splitting on single spaces yields an empty piece for
        // the double space, so joining the rest restores "ab  cd"; the outer join puts back the
        // space where the line wrapped.
        Assert.Equal("ab  cd ef", string.Join(' ', lines.Select(line => string.Join(' ', line.Split(' ')[7..]))));
    }

    [Fact]
    public void Recording_leaves_what_is_drawn_alone_and_counts_the_draws()
    {
        var layout = TextLayout.Create("Hi", new TextSettings(FontLibrary.Approximate, 20f), Vector2.Zero);
        // Both painters run this same function, so any difference between the lists can come only
        // from the recorder.
        void DrawScene(Painter painter)
        {
            painter.FillRect(new Rect(0f, 0f, 10f, 10f), Brush.Vertical(_red, _blue), radius: 2f);
            painter.FillCircle(new Vector2(30f, 5f), 5f, _red);
            painter.DrawText(layout, new Rect(0f, 0f, 50f, 20f), Color.White);
            painter.FillRect(new Rect(20f, 0f, 10f, 10f), _blue);
        }

        var (plain, plainList) = Geometry.NewPainter();
        DrawScene(plain);
        var (recorded, recordedList) = Geometry.NewPainter();
        var recorder = new PaintRecorder(new StringWriter());
        recorded.Recorder = recorder;
        DrawScene(recorded);

        Assert.Equal(plainList.Vertices.ToArray(), recordedList.Vertices.ToArray());
        Assert.Equal(plainList.Commands.ToArray(), recordedList.Commands.ToArray());
        // Counts are kept by the word written: the rounded gradient rect counts as "gradient" and
        // the circle as "ellipse", so each of the four draws has its own key.
        Assert.Equal(new Dictionary<string, int> { ["gradient"] = 1, ["ellipse"] = 1, ["text"] = 1, ["rect"] = 1 }, recorder.Counts);
    }

    private static (Painter Painter, StringWriter Writer) RecordingPainter()
    {
        var writer = new StringWriter();
        var (painter, _) = Geometry.NewPainter(Painter.YUpToTarget(100f, 2f, Vector2.Zero));
        painter.Recorder = new PaintRecorder(writer);
        return (painter, writer);
    }

    /// <summary>
    /// The writer ends lines with Environment.NewLine, so splitting on it works on each platform;
    /// the empty piece after the last line is dropped.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
