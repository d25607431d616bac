/*
 * Checks what images and labels draw by inspecting the geometry they produce. Some tests call Draw
 * with a painter of their own and look at its draw list; others build a whole frame with the scene
 * renderer and read the last pass, which is needed where the result depends on the object tree.
 * Vertex colours are bytes there, so a float alpha is compared after scaling by 255. Vertex order
 * stands for paint order, later over earlier.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Tests.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class GraphicTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(2.5f, 1f)]   // amounts above 1 clamp to full
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped_to_the_unit_range(float amount, float expected)
    {
        // NaN needs a case of its own: it fails every ordered comparison, so Math.Clamp would pass
        // it through unchanged. It must come out as 0, an empty fill.
        using var ui = new UiScene();
        var image = UiElements.Create<Image>("Bar", ui.Root);
        image.FillAmount = amount;
        Assert.Equal(expected, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.None, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial, 0f, 0f)]
    public void Filled_image_draws_its_share_of_the_rect(FillMethod method, float amount, float share)
    {
        using var ui = new UiScene();
        var image = UiElements.Create<Image>("Gauge", ui.Root);
        image.FillMethod = method;
        image.FillAmount = amount;
        var (painter, list) = Geometry.NewPainter();

        image.Draw(painter, new Rect(0f, 0f, 100f, 100f), Color.White);

        // The rect covers 10,000 square units, so a quarter radial fill should cover about 2,500.
        // The margin of 100, one percent of the rect, allows for the way edges and arcs are cut
        // into triangles. With no fill method the amount is ignored and the full area is expected.
        Assert.InRange(Geometry.OpaqueArea(list), (10_000f * share) - 100f, (10_000f * share) + 100f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        using var ui = new UiScene();
        var image = UiElements.Create<Image>("Icon", ui.Root);
        image.Sprite = Sprite.FromShape("Wide", new Vector2(200f, 100f), static (p, r) => p.FillRect(r, Color.White));
        image.PreserveAspect = true;
        var (painter, list) = Geometry.NewPainter();

        image.Draw(painter, new Rect(0f, 0f, 100f, 100f), Color.White);

        // The 200 by 100 sprite is halved to 100 by 50 and centred, leaving 25 free above and
        // below. Measuring just the fully opaque vertices keeps any softer edge vertices out of
        // the bounds.
        var ys = list.Vertices.ToArray().Where(v => v.Color.A == 255).Select(v => v.Position.Y).ToArray();
        Assert.Equal((25f, 75f), (ys.Min(), ys.Max()));
    }

    [Fact]
    public void Label_layout_is_built_once_while_nothing_changes()
    {
        using var ui = new UiScene();
        var label = UiElements.Create<Label>("Coins", ui.Root);
        label.Text = "1234";
        label.Family = FontLibrary.Approximate;
        var renderer = new SceneRenderer();
        var frame = new FrameDrawing();

        // The same renderer and frame are reused, so five builds of an unchanged label must share
        // one layout; changing the text then costs exactly one more.
        for (var i = 0; i < 5; i++)
        {
            renderer.Build(ui.Host.Runtime, frame);
        }

        Assert.Equal(1, label.Layout.BuildCount);
        label.Text = "1235";
        renderer.Build(ui.Host.Runtime, frame);
        Assert.Equal(2, label.Layout.BuildCount);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_into_drawn_colours()
    {
        using var ui = new UiScene();
        var outer = UiElements.CreateRect("Outer", ui.Root).Fill();
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiElements.CreateRect("Inner", outer).Fill();
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiElements.Create<Image>("Image", inner);
        image.RectTransform.Fill(100f);
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(ui.Host.Runtime, frame);

        // Fully transparent vertices are dropped, and what remains must share a single alpha: 0.2
        // × 255 = 51. A group applied twice or left out would give another value.
        var alphas = frame.Passes[^1].List.Vertices.ToArray().Select(v => v.Color.A).Where(a => a > 0).Distinct();
        Assert.Equal([51], alphas); // 0.8 × 0.5 × 0.5 = 0.2
    }

    [Fact]
    public void Label_outline_fades_with_the_label()
    {
        using var ui = new UiScene();
        var label = UiElements.Create<Label>("Popup", ui.Root);
        label.Text = "-12";
        label.Family = FontLibrary.Approximate;
        label.OutlineWidth = 4f;
        label.OutlineColor = Color.Black;
        // The painter's transform halves everything, which separates canvas units from pixels in
        // the checks below.
        var (painter, list) = Geometry.NewPainter(Matrix3x2.CreateScale(0.5f));

        label.Draw(painter, new Rect(0f, 0f, 200f, 60f), Color.White.WithAlpha(0.25f));

        var text = Assert.Single(list.Texts.ToArray());
        // The outline colour is opaque black, so its 0.25 can come only from the alpha of the
        // colour passed to Draw.
        Assert.Equal(0.25f, text.OutlineColor.A, 5);
        Assert.Equal(2f, text.OutlineWidth, 5); // canvas units times the pixel scale
        Assert.Equal(0.5f, text.Scale, 5);
    }

    [Fact]
    public void Graphic_drawn_on_top_comes_after_later_siblings_but_keeps_its_hit_order()
    {
        using var ui = new UiScene();
        var highlight = UiElements.Create<Image>("Highlight", ui.Root);
        highlight.RectTransform.PlaceFromTop(0f, 0f, 200f, 200f);
        highlight.Color = new Color(1f, 0f, 0f);
        highlight.DrawOnTop = true;
        var cover = UiElements.Create<Image>("Cover", ui.Root);
        cover.RectTransform.PlaceFromTop(0f, 0f, 200f, 200f);
        cover.Color = new Color(0f, 0f, 1f);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(ui.Host.Runtime, frame);

        // Pure red and pure blue tell the two images apart in the shared vertex list. The lowest
        // red index must lie beyond the highest blue one, meaning that all of the highlight is
        // painted after the cover.
        var reds = frame.Passes[^1].List.Vertices.ToArray().Select((v, i) => (v, i)).Where(p => p.v.Color.R == 255).Select(p => p.i).ToArray();
        var blues = frame.Passes[^1].List.Vertices.ToArray().Select((v, i) => (v, i)).Where(p => p.v.Color.B == 255).Select(p => p.i).ToArray();
        Assert.True(reds.Min() > blues.Max());
        var hits = new List<UiHit>();
        new UiRaycaster().Raycast(ui.Host.Runtime, UiGeometry.ScreenCenter(cover.RectTransform), hits);
        // Both rects coincide, so the hit order depends on the tree alone. The later sibling comes
        // first, although the highlight is painted over it.
        Assert.Equal("Cover", hits[0].SceneObject.Name);
    }
}
