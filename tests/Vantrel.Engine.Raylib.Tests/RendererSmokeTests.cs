/*
 * Checks the renderer end to end: a Painter fills a FrameDrawing, the window presents it three
 * times and saves the last frame, and ScreenshotPixels reads the PNG after the window is closed.
 * Shapes are placed with y up from the bottom while the image counts rows down from the top, so a
 * drawn height h is looked up at row 960 - h. One test covers shapes, gradient, texture and text,
 * the other the greyscale and wipe materials.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>Opens the real window, draws a known picture through the renderer and checks the saved screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class RendererSmokeTests : IDisposable
{
    private readonly TempFolder _folder = new("vantrel-smoke-");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Screenshot_shows_shapes_gradient_texture_and_text_where_they_were_drawn()
    {
        var path = _folder.File("shapes.png");
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960, TargetFrameRate = 0 }))
        {
            // Texels run row by row from the top: red, blue, then blue, red. The two checker
            // asserts below depend on this order.
            using var checker = new ImageTexture(2, 2, [new(255, 0, 0, 255), new(0, 0, 255, 255), new(0, 0, 255, 255), new(255, 0, 0, 255)]);
            var frame = new FrameDrawing();
            var painter = new Painter(new DrawList());
            var layout = TextLayout.Create("Play 123", new TextSettings(FontLibrary.Default, 64f, Bold: true), new Vector2(400f, 80f));
            // The same picture is drawn each time, and only the third Present is given the path to
            // save to.
            for (var i = 0; i < 3; i++)
            {
                frame.Begin(window.Width, window.Height);
                var list = frame.AddPass(null, Color.FromHex("#1B1530"));

                // y-up space of the window's own pixels.
                painter.Begin(list, Painter.YUpToTarget(window.Height, 1f, Vector2.Zero));
                // The first colour of the vertical brush is at the top of the rectangle and the
                // second at the bottom.
                painter.FillRect(new Rect(0f, 0f, 540f, 300f), Brush.Vertical(Color.FromHex("#FFB020"), Color.FromHex("#FF7A1A")));
                painter.FillRect(new Rect(40f, 400f, 200f, 120f), Color.FromHex("#3A2E63"), radius: 24f);
                painter.StrokeRect(new Rect(40f, 400f, 200f, 120f), 4f, Color.FromHex("#6A58A8"), radius: 24f);
                painter.FillCircle(new Vector2(400f, 460f), 60f, Color.FromHex("#4CD964"));
                // The band runs from radius 70 to 80, which leaves a gap around the circle of
                // radius 60; the check at 400 + 75 falls in the middle of it.
                painter.Ring(new Vector2(400f, 460f), 70f, 80f, Color.FromHex("#FFD35C"));
                painter.DrawTexture(checker, new Rect(300f, 600f, 100f, 100f), new Rect(0f, 0f, 1f, 1f), Color.White);
                painter.DrawText(layout, new Rect(40f, 800f, 400f, 80f), Color.White, Color.Black, 3f);
                window.Present(frame, i == 2 ? path : null);
            }
        }

        Assert.True(File.Exists(path), "The screenshot was not written.");
        var shot = ScreenshotPixels.Load(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColorCount() > 20, "The screenshot looks blank.");

        shot.AssertColor(270, 10, "#1B1530");      // background above everything (y down in the image)
        shot.AssertColor(100, 960 - 460, "#3A2E63"); // panel body
        shot.AssertColor(400, 960 - 460, "#4CD964"); // circle centre
        shot.AssertColor(400 + 75, 960 - 460, "#FFD35C"); // ring band
        // Three pixels inside the edge is 1% of the 300-pixel ramp, so the colour is still close
        // to its end value.
        shot.AssertColor(270, 960 - 3, "#FF7A1A", tolerance: 12);   // gradient bottom
        shot.AssertColor(270, 960 - 297, "#FFB020", tolerance: 12); // gradient top
        // Each texel covers 50 pixels of the 100-pixel square, so the centres of the top row are
        // at x 325 and 375, and at height 675, which is row 960 - 675 = 285.
        shot.AssertColor(325, 285, "#FF0000", tolerance: 40); // checker: top-left texel centre is red
        shot.AssertColor(375, 285, "#0000FF", tolerance: 40); // top-right texel centre is blue

        // The text drew white glyph pixels and dark outline pixels in its box.
        var white = 0;
        var dark = 0;
        // The text box spans heights 800 to 880, which are rows 80 to 159 of the image, and
        // columns 40 to 439.
        for (var y = 960 - 880; y < 960 - 800; y++)
        {
            for (var x = 40; x < 440; x++)
            {
                var p = shot.At(x, y);
                // The background #1B1530 has channels 27, 21 and 48, so it counts neither as white
                // nor as dark, and half-blended glyph edges are left out too.
                white += p.R > 240 && p.G > 240 && p.B > 240 ? 1 : 0;
                dark += p.R < 12 && p.G < 12 && p.B < 12 ? 1 : 0;
            }
        }

        Assert.True(white > 500, $"Only {white} white text pixels.");
        Assert.True(dark > 200, $"Only {dark} outline pixels.");
    }

    [Fact]
    public void Greyscale_draws_textures_as_the_grey_of_their_luminance_and_a_wipe_cuts_them()
    {
        var path = _folder.File("materials.png");
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960, TargetFrameRate = 0 }))
        {
            using var red = new ImageTexture(2, 2, [new(255, 0, 0, 255), new(255, 0, 0, 255), new(255, 0, 0, 255), new(255, 0, 0, 255)]);
            var frame = new FrameDrawing();
            var painter = new Painter(new DrawList());
            var inactive = new Material("Inactive") { Greyscale = true };
            // With progress 0.5 over a rectangle 200 wide from x 300, the texture shows up to x
            // 400 and is cut beyond it.
            var transition = new Material("Transition") { WipeMethod = UI.FillMethod.Horizontal, WipeProgress = 0.5f };
            for (var i = 0; i < 3; i++)
            {
                frame.Begin(window.Width, window.Height);
                var list = frame.AddPass(null, Color.FromHex("#1B1530"));
                painter.Begin(list, Painter.YUpToTarget(window.Height, 1f, Vector2.Zero));
                var left = new Rect(40f, 600f, 200f, 200f);
                painter.PushMaterial(inactive, left);
                painter.DrawTexture(red, left, new Rect(0f, 0f, 1f, 1f), Color.White);
                // The material is popped before the next texture is drawn, so the grey must not
                // carry over to it.
                painter.PopMaterial();

                // The same texture after the grey one keeps its colour, and the wipe shows its left half.
                var right = new Rect(300f, 600f, 200f, 200f);
                painter.PushMaterial(transition, right);
                painter.DrawTexture(red, right, new Rect(0f, 0f, 1f, 1f), Color.White);
                painter.PopMaterial();
                window.Present(frame, i == 2 ? path : null);
            }
        }

        var shot = ScreenshotPixels.Load(path);
        // Pure red has a luminance of 0.299 × 255, about 76, which is 4C in hex.
        shot.AssertColor(140, 960 - 700, "#4C4C4C", tolerance: 3);
        shot.AssertColor(340, 960 - 700, "#FF0000", tolerance: 3);
        // Column 460 is in the cut half, so the pass's background shows, while 340 above is in the
        // half that is kept.
        shot.AssertColor(460, 960 - 700, "#1B1530", tolerance: 3);
    }
}
