/*
 * Checks how painting calls become commands, indices and clips in a DrawList, and how FrameDrawing
 * reuses its passes. Most tests get a painter and its list from Geometry.NewPainter, draw through
 * the painter and inspect the list. Clips form a stack: a push intersects with the current clip, a
 * pop restores the one before, and Clear drops any still open.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void Triangles_share_a_command_until_texture_clip_or_text_changes()
    {
        using var image = new ImageTexture(1, 1);
        var layout = TextLayout.Create("Hi", new TextSettings(FontLibrary.Approximate, 20f), Vector2.Zero);
        var (painter, list) = Geometry.NewPainter();
        painter.FillRect(new Rect(0f, 0f, 10f, 10f), Color.White);
        painter.FillCircle(new Vector2(30f, 5f), 5f, Color.White);                          // same run
        painter.DrawTexture(image, new Rect(0f, 0f, 4f, 4f), new Rect(0f, 0f, 1f, 1f), Color.White); // new texture
        painter.DrawText(layout, new Rect(0f, 0f, 50f, 20f), Color.White);                  // text
        // The state equals that of the first run, but joining it would draw this rectangle beneath
        // the texture and text, so a new command is needed.
        painter.FillRect(new Rect(0f, 0f, 10f, 10f), Color.White);                          // after the text
        painter.PushClip(new Rect(0f, 0f, 5f, 5f));
        painter.FillRect(new Rect(0f, 0f, 10f, 10f), Color.White);                          // clipped
        painter.PopClip();

        var kinds = list.Commands.ToArray().Select(c => (c.Kind, c.Texture is null, c.HasClip)).ToArray();
        Assert.Equal(
            [
                (DrawCommandKind.Triangles, true, false),
                (DrawCommandKind.Triangles, false, false),
                (DrawCommandKind.Text, true, false),
                (DrawCommandKind.Triangles, true, false),
                (DrawCommandKind.Triangles, true, true),
            ],
            kinds);
        // The triangle commands together account for all indices; the text command's count is left
        // out because it does not refer to them.
        Assert.Equal(list.Indices.Length, list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Triangles).Sum(c => c.Count));
    }

    [Fact]
    public void Nested_clips_intersect_and_pop_back()
    {
        var list = new DrawList();
        list.PushClip(new PixelRect(0, 0, 100, 100));
        list.PushClip(new PixelRect(50, 80, 100, 100));
        // The second rectangle reaches to 150 and 180, so cutting it at 100 leaves 50 by 20
        // pixels.
        Assert.Equal(new PixelRect(50, 80, 50, 20), list.CurrentClip);
        list.PopClip();
        Assert.Equal(new PixelRect(0, 0, 100, 100), list.CurrentClip);
        list.PopClip();
        Assert.False(list.HasClip);
        // One pop more than there were pushes throws, which exposes unbalanced callers.
        Assert.Throws<InvalidOperationException>(list.PopClip);
    }

    [Fact]
    public void Clip_of_a_local_rect_covers_its_pixels_after_the_flip()
    {
        var (painter, list) = Geometry.NewPainter(Painter.YUpToTarget(100f, 2f, Vector2.Zero));
        painter.PushClip(new Rect(10.2f, 5f, 10f, 20f));
        // At scale 2, x runs from 20.4 to 40.4 and is widened to whole pixels 20 to 41. The y
        // range 10 to 50 is flipped within a height of 100 and becomes 50 to 90.
        Assert.Equal(new PixelRect(20, 50, 21, 40), list.CurrentClip);
    }

    [Fact]
    public void Clear_empties_everything_for_the_next_frame()
    {
        var (painter, list) = Geometry.NewPainter();
        // The clip is left open, so Clear itself has to remove it; otherwise it would restrict the
        // next frame.
        painter.PushClip(new Rect(0f, 0f, 5f, 5f));
        painter.FillRect(new Rect(0f, 0f, 10f, 10f), Color.White);
        list.Clear();

        Assert.Equal(0, list.VertexCount);
        Assert.True(list.Commands.IsEmpty && list.Indices.IsEmpty && list.Texts.IsEmpty);
        Assert.False(list.HasClip);
    }

    [Fact]
    public void Frame_drawing_reuses_its_passes_and_starts_empty()
    {
        var frame = new FrameDrawing();
        frame.Begin(540, 960);
        var first = frame.AddPass(null, Color.Black);
        // Leaves a vertex in the pass, so the zero count after the second Begin shows that a
        // reused pass is emptied.
        first.AddVertex(Vector2.Zero, Vector2.Zero, default);
        frame.Begin(540, 960);
        var again = frame.AddPass(null, null);

        Assert.Same(first, again);
        Assert.Equal(0, again.VertexCount);
        // A null colour means the pass does not clear, and the black from the earlier frame must
        // not linger in the reused pass.
        Assert.False(Assert.Single(frame.Passes.ToArray()).Clears);
    }
}
