/*
 * Checks how UI graphics are put on top of everything else, one image at a time or for a whole
 * subtree, and that a blank control takes clicks without drawing. The tests lay out rects under
 * the scene's canvas and read the graphics' state directly. The blank control is also drawn by
 * hand into an empty draw list.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.GUI;

namespace Vantrel.Game.Tests.Presentation;

public sealed class OverlayGraphicsTests
{
    [Theory]
    [InlineData(UiDepthTest.Always, true)]
    [InlineData(UiDepthTest.LessEqual, false)]
    public void An_image_drawn_over_everything_gets_a_material_of_its_own(UiDepthTest comparison, bool onTop)
    {
        using var scene = new PresentationScene();
        var shared = new Material("UI Glow");
        var rect = scene.AddRect("Glow");
        var image = rect.SceneObject.AddComponent<Image>();
        // The shared material is set before the component is added, so there is something to copy
        // and the test can tell the copy from it.
        image.Material = shared;

        rect.SceneObject.AddComponent(new DrawImageOverEverything { comparison = comparison });
        scene.Host.StepFrames(1);

        // Only the Always comparison puts the image on top, but both comparisons replace the
        // material. Its name gains the comparison, such as "UI Glow (LessEqual)".
        Assert.Equal(onTop, image.DrawOnTop);
        Assert.NotSame(shared, image.Material);
        Assert.Equal("UI Glow (" + comparison + ")", image.Material!.Name);
    }

    [Fact]
    public void Every_image_and_raw_image_below_goes_on_top_hidden_ones_included()
    {
        using var scene = new PresentationScene();
        var root = scene.AddRect("Marker");
        var image = scene.AddRect("Arrow", root).SceneObject.AddComponent<Image>();
        var hidden = scene.AddRect("Hidden", root);
        var raw = hidden.SceneObject.AddComponent<RawImage>();
        // The object is hidden before the component is added, so the search has to include
        // inactive children to reach its raw image.
        hidden.SceneObject.SetActive(false);
        var label = scene.AddRect("Caption", root).SceneObject.AddComponent<Label>();

        root.SceneObject.AddComponent<WorldUiOverEverythingRecursively>();

        // No frame is stepped first, so the change must take effect as the component is added. The
        // label shows that other graphics are left alone.
        Assert.True(image.DrawOnTop);
        Assert.True(raw.DrawOnTop);
        Assert.False(label.DrawOnTop);
    }

    [Fact]
    public void A_blank_control_draws_nothing_and_still_catches_the_pointer()
    {
        using var scene = new PresentationScene();
        var rect = scene.AddRect("Blocker");
        rect.SizeDelta = new Vector2(300f, 300f);
        var blank = rect.SceneObject.AddComponent<BlankControl>();
        var clicks = 0;
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        scene.Host.StepFrames(1);

        var drawn = new DrawList();
        blank.Draw(new Painter(drawn), new Rect(0f, 0f, 300f, 300f), Color.White);
        scene.Host.Click(rect);

        // The three counts cannot be negative, so a sum of zero means there are no commands,
        // vertices or texts.
        Assert.Equal(0, drawn.Commands.Length + drawn.VertexCount + drawn.Texts.Length);
        Assert.Equal(1, clicks);
    }
}
