/*
 * Tests the cell arithmetic of SpriteSheet and the three animations built on it: on an image, on
 * an image under a caller's control, and on a material. All use a sheet of 4 columns by 2 rows.
 * The animation tests step 0.1 seconds a frame at 10 cells a second where the count matters, so
 * one frame advances one cell. CellOf turns the image's displayed rectangle back into a cell
 * number.
 */
using System.Numerics;
using Kelmo.Scripts;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Tooling;

public sealed class SpriteSheetTests
{
    /// <summary>
    /// Corner measures y from the bottom and TopDownRect from the top, hence 0.5 - y. Index 5 is
    /// column 1 of the lower row: x = 1/4, y = 0 from the bottom and 0.5 from the top. Index 13
    /// wraps to 13 - 8 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.5f)]
    [InlineData(3, 0.75f, 0.5f)]
    [InlineData(5, 0.25f, 0f)]
    [InlineData(7, 0.75f, 0f)]
    [InlineData(8, 0f, 0.5f)]
    [InlineData(13, 0.25f, 0f)]
    public void A_cell_of_a_4_by_2_sheet_counts_from_the_top_left_and_an_index_past_the_sheet_wraps(int index, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), SpriteSheet.Corner(index, 4, 2));
        Assert.Equal(new Rect(x, 0.5f - y, 0.25f, 0.5f), SpriteSheet.TopDownRect(index, 4, 2));
    }

    /// <summary>
    /// Ten frames run two past the eight cells, enough to tell starting again (0, 1) from holding
    /// the last cell (7, 7).
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 0, 1 })]
    [InlineData(false, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 7, 7 })]
    public void The_image_animation_shows_every_cell_then_starts_again_or_stops_on_the_last(bool looping, int[] cells)
    {
        using var host = new TestHost(frameDelta: 0.1);
        var (_, image) = ImageAnimation(host, a =>
        {
            a.fps = 10f;
            a.looping = looping;
        });

        var shown = new List<int>();
        for (var i = 0; i < cells.Length; i++)
        {
            host.StepFrames(1);
            shown.Add(CellOf(image.UvRect));
        }

        Assert.Equal(cells, shown);
    }

    [Fact]
    public void Rewind_shows_the_first_cell_and_pauses_and_the_stopped_clock_holds_the_animation()
    {
        using var host = new TestHost(frameDelta: 0.1);
        var (animation, image) = ImageAnimation(host, a => a.startingFrame = 2);
        host.StepFrames(3);

        animation.Rewind();
        host.StepFrames(2);
        // After Rewind the image shows cell 0 while Index returns to startingFrame, here 2. The
        // two frames stepped before this check show that it stays paused.
        Assert.Equal((0, 2, false), (CellOf(image.UvRect), animation.Index, animation.IsPlaying));

        animation.Play();
        // The animation is playing again, so an Index that stays at 2 is due to the stopped time
        // scale alone.
        host.Clock.TimeScale = 0f;
        host.StepFrames(3);
        Assert.Equal(2, animation.Index);
    }

    [Fact]
    public void The_controlled_animation_plays_its_cells_once_then_hides_and_calls_back()
    {
        using var host = new TestHost(frameDelta: 0.1);
        var scene = host.LoadEmptyScene();
        var root = scene.CreateObject("Burst");
        var image = root.AddComponent<RawImage>();
        var animation = root.AddComponent<UISpriteAnimationControlled>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.fps = 10f;
        animation.image = image;
        host.StepFrames(1);
        // The object hides itself by the first frame and stays hidden until Play.
        Assert.False(root.ActiveSelf);

        var ended = 0;
        var cells = new List<int>();
        animation.Play(() => ended++);
        cells.Add(CellOf(image.UvRect));
        // The limit of 20 cells ends the loop if the animation never hides its object.
        while (root.ActiveSelf && cells.Count < 20)
        {
            host.StepFrames(1);
            cells.Add(CellOf(image.UvRect));
        }

        // Distinct keeps the order of first appearance and drops repeats, so this checks that cell
        // 1 comes first and cell 0 last.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], cells.Distinct());
        Assert.Equal(new Rect(0.25f, 0.5f, 0.25f, 0.5f), SpriteSheet.TopDownRect(5, 4, 2));
        Assert.Equal(1, ended);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void The_material_animation_moves_the_main_texture_with_the_time_since_the_level_loaded()
    {
        using var host = new TestHost(frameDelta: 0.1);
        var scene = host.LoadEmptyScene();
        var material = new Material("Sheet");
        var animation = scene.CreateObject("Smoke").AddComponent<SpriteAnimation>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.fps = 10f;
        animation.material = material;
        host.StepFrames(1);
        // The cell follows the time since the level loaded, so the test reads where it stands and
        // expects three cells more, modulo 8.
        var start = animation.LastIndex;

        host.StepFrames(3);

        Assert.Equal((start + 3) % 8, animation.LastIndex);
        Assert.Equal(SpriteSheet.TopDownRect(animation.LastIndex, 4, 2), material.MainTextureRegion);
    }

    /// <summary>
    /// Runs setUp before any frame is stepped, so the animation first updates with the test's
    /// settings.
    /// </summary>
    private static (UISpriteAnimation Animation, RawImage Image) ImageAnimation(TestHost host, Action<UISpriteAnimation> setUp)
    {
        var scene = host.LoadEmptyScene();
        var root = scene.CreateObject("Sheet");
        var image = root.AddComponent<RawImage>();
        var animation = root.AddComponent<UISpriteAnimation>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.image = image;
        setUp(animation);
        return (animation, image);
    }

    /// <summary>
    /// Reverses TopDownRect for the 4 by 2 sheet: X 0.25 and Y 0.5 give 1 + 4 × 1 = 5. Rounding
    /// absorbs float error.
    /// </summary>
    private static int CellOf(Rect uv) => (int)MathF.Round(uv.X * 4f) + (4 * (int)MathF.Round(uv.Y * 2f));
}
