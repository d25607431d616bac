/*
 * Checks how a Material changes what SceneRenderer draws for UI images, labels and world sprites:
 * greyscale, tint and wipe. The UI tests start from RedImage, set the image's material and call
 * Draw, which builds a new frame, so each result reflects the material held at that moment.
 * Assertions then read vertex colours and positions, draw commands and text tints from the list of
 * the last pass. The world test sets up its own host, camera and sprite instead.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Testing;
using Vantrel.Engine.Tests.UI;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private static readonly Rgba32 _red = new(255, 0, 0, 255);

    // Red in the grey of its luminance: 0.299 of full.
    private static readonly Rgba32 _redAsGrey = new(76, 76, 76, 255);

    /// <summary>A 400x200 red image on a 1080x1920 canvas shown 1:1 (a 1080x1920 screen).</summary>
    private static (UiScene Ui, Image Image) RedImage()
    {
        var ui = new UiScene(1080, 1920);
        var image = UiElements.Create<Image>("Widget", ui.Root);
        image.RectTransform.PlaceFromTop(100f, 100f, 400f, 200f);
        image.Color = new Color(1f, 0f, 0f);
        return (ui, image);
    }

    /// <summary>
    /// Takes the last pass because cameras that render into a texture get earlier ones and the
    /// screen comes at the end. A new renderer and frame on each call keep one look's output out of
    /// the next.
    /// </summary>
    private static DrawList Draw(UiScene ui)
    {
        var frame = new FrameDrawing();
        new SceneRenderer().Build(ui.Host.Runtime, frame);
        return frame.Passes[^1].List;
    }

    /// <summary>
    /// Drops vertices that are not fully opaque, such as faded edges, and keeps each colour once in
    /// order of first appearance, so one comparison covers both the colours and their draw order.
    /// </summary>
    private static Rgba32[] Opaque(DrawList list) => list.Vertices.ToArray().Where(v => v.Color.A == 255).Select(v => v.Color).Distinct().ToArray();

    [Fact]
    public void Swapping_an_inactive_look_for_an_active_one_changes_what_is_drawn()
    {
        var (ui, image) = RedImage();
        using var _ = ui;
        var inactive = new Material("Inactive") { Greyscale = true };
        var active = new Material("Active") { Tint = new Color(1f, 1f, 1f, 0.5f) };

        image.Material = inactive;
        var grey = Draw(ui);
        Assert.Equal([_redAsGrey], Opaque(grey));
        // The vertices already hold grey, and the triangle command carries the flag as well, so
        // both must follow the material.
        Assert.Contains(grey.Commands.ToArray(), c => c.Kind == DrawCommandKind.Triangles && c.Greyscale);

        image.Material = active;
        var tinted = Draw(ui);
        // Half alpha is 255 * 0.5 = 127.5, stored as 128; the white part of the tint leaves red as
        // it is.
        Assert.Contains(tinted.Vertices.ToArray(), v => v.Color == new Rgba32(255, 0, 0, 128));
        Assert.DoesNotContain(tinted.Commands.ToArray(), c => c.Greyscale);

        image.Material = null;
        Assert.Equal([_red], Opaque(Draw(ui)));
    }

    [Fact]
    public void Greyscale_covers_only_the_graphic_that_has_it_and_its_texts()
    {
        var (ui, image) = RedImage();
        using var _ = ui;
        image.Material = new Material("Grey") { Greyscale = true };
        var plain = UiElements.Create<Image>("Plain", ui.Root);
        plain.RectTransform.PlaceFromTop(600f, 100f, 100f, 100f);
        plain.Color = new Color(0f, 0f, 1f);
        var label = UiElements.Create<Label>("Caption", ui.Root);
        label.Text = "Locked";
        label.Color = new Color(1f, 0f, 0f);
        // Texts go into list.Texts with a tint rather than into the triangles, so the label needs
        // its own check at the end.
        label.Material = image.Material;

        var list = Draw(ui);

        Assert.Equal([_redAsGrey, new Rgba32(0, 0, 255, 255)], Opaque(list));
        var triangleRuns = list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Triangles).ToArray();
        Assert.True(triangleRuns[^1] is { Greyscale: false }, "The plain image after the grey one is drawn in colour.");
        Assert.Equal(new Color(0.299f, 0.299f, 0.299f).ToRgba32(), list.Texts[0].Tint.ToRgba32());
    }

    /// <summary>
    /// Width and height are what stays visible of the 400x200 image: a quarter horizontally is 400
    /// * 0.25 = 100 wide at full height, half vertically is 200 * 0.5 = 100 high at full width.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 100f, 200f)]
    [InlineData(FillMethod.Vertical, 0.5f, 400f, 100f)]
    [InlineData(FillMethod.Horizontal, 1f, 400f, 200f)]
    public void The_wipe_shows_its_progress_of_the_graphic(FillMethod method, float progress, float width, float height)
    {
        var (ui, image) = RedImage();
        using var _ = ui;
        image.Material = new Material("Transition") { WipeMethod = method, WipeProgress = progress };

        // Matching the exact colour leaves out edge vertices of lower alpha, which could widen the
        // measured extent.
        var red = Draw(ui).Vertices.ToArray().Where(v => v.Color == _red).ToArray();

        Assert.Equal(width, red.Max(v => v.Position.X) - red.Min(v => v.Position.X), 1);
        Assert.Equal(height, red.Max(v => v.Position.Y) - red.Min(v => v.Position.Y), 1);
    }

    [Fact]
    public void A_wipe_at_zero_hides_the_graphic_and_a_copy_changes_alone()
    {
        var (ui, image) = RedImage();
        using var _ = ui;
        var shared = new Material("Transition") { WipeProgress = 0.5f };
        image.Material = shared.Copy();

        image.Material.WipeProgress = 0f;

        Assert.DoesNotContain(Draw(ui).Vertices.ToArray(), v => v.Color == _red);
        Assert.Equal(0.5f, shared.WipeProgress);
        // Progress is capped at 1, so 3 reads back as 1.
        Assert.Equal(1f, new Material("Clamped") { WipeProgress = 3f }.WipeProgress);
    }

    [Fact]
    public void A_sprite_renderer_draws_through_its_material_in_the_world()
    {
        using var host = new TestHost();
        var scene = host.LoadEmptyScene();
        scene.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = 8f;
        var sprite = scene.CreateObject("Enemy").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromShape("Square", new Vector2(100f), static (p, r) => p.FillRect(r, new Color(1f, 0f, 0f)));
        sprite.Material = new Material("Frozen") { Greyscale = true, Tint = new Color(0.5f, 0.5f, 0.5f) };
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // Red's luminance 0.299 times the 0.5 tint gives 0.1495, about 38 of 255 in each channel.
        Assert.Contains(frame.Passes[^1].List.Vertices.ToArray(), v => v.Color == new Color(0.1495f, 0.1495f, 0.1495f).ToRgba32());
        Assert.DoesNotContain(frame.Passes[^1].List.Vertices.ToArray(), v => v.Color == _red);
    }
}
