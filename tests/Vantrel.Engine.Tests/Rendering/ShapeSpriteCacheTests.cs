/*
 * Checks that a vector shape is rendered once into a texture and then drawn as a textured quad, by
 * inspecting the passes, commands and vertices recorded for a frame. Tests go through Begin, which
 * starts a frame on the cache, adds the main pass and hands back a painter that records into it.
 * When a draw fills the cache, the new pass goes in front, so the main pass moves from index 0 to
 * 1. Calling Begin again with the same cache stands for the next frame.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class ShapeSpriteCacheTests
{
    /// <summary>
    /// The radius is half the rect, so the disc touches all four edges and its outermost
    /// coordinates are known. It is white so that a quad's vertex colour comes from the tint alone.
    /// </summary>
    private static readonly Sprite _disc = Sprite.FromShape("Disc", new Vector2(100f), static (p, r) => p.FillEllipse(r.Center, r.Size * 0.5f, Color.White));

    private static (ShapeSpriteCache Cache, FrameDrawing Frame, Painter Painter) Begin(ShapeSpriteCache? cache = null, float scale = 1f)
    {
        cache ??= new ShapeSpriteCache();
        var frame = new FrameDrawing();
        frame.Begin(540, 960);
        cache.BeginFrame(frame);
        // The painter holds the main pass's own list, so its quads still land there after a cache
        // pass has been put in front. The cache must have begun the frame before anything is
        // drawn.
        var painter = new Painter(frame.AddPass(null, Color.Black)) { ShapeCache = cache };
        painter.Begin(frame.Passes[0].List, Matrix3x2.CreateScale(scale));
        return (cache, frame, painter);
    }

    [Fact]
    public void First_use_draws_the_shape_into_a_texture_by_a_pass_before_the_others()
    {
        using var cache = new ShapeSpriteCache();
        var (_, frame, painter) = Begin(cache);

        _disc.Draw(painter, new Rect(0f, 0f, 100f, 100f), Color.White);

        Assert.Equal(2, frame.Passes.Length);
        var cachePass = frame.Passes[0];
        Assert.True(cachePass.PremultipliedTarget);
        Assert.NotNull(cachePass.Target);
        // A textured quad has 4 vertices, so a count above 20 shows that real geometry was
        // recorded here.
        Assert.True(cachePass.List.VertexCount > 20); // the disc itself
        var quad = Assert.Single(frame.Passes[1].List.Commands.ToArray());
        Assert.Same(cachePass.Target, quad.Texture);
        Assert.True(quad.Premultiplied);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_cached_quad_spans_the_drawn_shape_not_the_empty_margin_and_keeps_texels_in_place(bool flipX, bool flipY)
    {
        using var cache = new ShapeSpriteCache();
        var (_, frame, painter) = Begin(cache);
        _disc.Draw(painter, new Rect(0f, 0f, 100f, 100f), Color.White, flipX, flipY);

        // The texture holds the shape's rect with a margin of 29 (a quarter of its side, and 4 pixels)
        // around it: drawn whole, it would span -29..129 on both axes, its top row at the top.
        var vertices = frame.Passes[1].List.Vertices.ToArray();
        Assert.Equal(4, vertices.Length);
        foreach (var vertex in vertices)
        {
            // Position is mapped to texture coordinates over the whole texture: 100 + 2 * 29 =
            // 158, so x = -29 gives 0 and x = 129 gives 1. Whichever trimmed quad the cache picks,
            // its corners must lie on this mapping, or the shape would shift or stretch.
            var across = (vertex.Position.X + 29f) / 158f;
            var up = (vertex.Position.Y + 29f) / 158f;
            Assert.Equal(flipX ? 1f - across : across, vertex.Uv.X, 4);
            Assert.Equal(flipY ? up : 1f - up, vertex.Uv.Y, 4);
        }

        // The disc and its one-pixel edge fade are inside; the rest of the margin is not.
        var xs = vertices.Select(v => v.Position.X).ToArray();
        var ys = vertices.Select(v => v.Position.Y).ToArray();
        // An untrimmed quad would start at -29. The bounds allow a few pixels around the disc for
        // its soft edge, but demand at least one, so the fade is not cut off.
        Assert.InRange(xs.Min(), -4f, -1f);
        Assert.InRange(xs.Max(), 101f, 104f);
        Assert.InRange(ys.Min(), -4f, -1f);
        Assert.InRange(ys.Max(), 101f, 104f);
    }

    [Fact]
    public void Later_frames_reuse_the_texture_without_redrawing_it()
    {
        using var cache = new ShapeSpriteCache();
        var (_, first, painter) = Begin(cache);
        _disc.Draw(painter, new Rect(0f, 0f, 100f, 100f), Color.White);
        var texture = first.Passes[0].Target;

        var (_, second, painter2) = Begin(cache);
        _disc.Draw(painter2, new Rect(50f, 50f, 100f, 100f), Color.White);

        // A hit adds no pass, so the main pass stays at index 0 and its first command is the quad.
        // The rect moved by 50 units, which shows that position does not take part in the lookup.
        Assert.Single(second.Passes.ToArray());
        Assert.Same(texture, second.Passes[0].List.Commands[0].Texture);
        Assert.Equal(1, cache.Count);
    }

    [Theory]
    [InlineData(1.01f, 1.08f, true)]   // within one eighth of an octave: one texture
    [InlineData(1.01f, 1.2f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void Pixel_scales_share_a_texture_within_a_step(float a, float b, bool shared)
    {
        // In eighths of an octave, 8 * log2(scale) is about 0.11 for 1.01, 0.89 for 1.08 and 2.1
        // for 1.2. The first two fall in one step and the third in another, hence one texture or
        // two.
        using var cache = new ShapeSpriteCache();
        var (_, _, painterA) = Begin(cache, a);
        _disc.Draw(painterA, new Rect(0f, 0f, 100f, 100f), Color.White);
        var (_, _, painterB) = Begin(cache, b);
        _disc.Draw(painterB, new Rect(0f, 0f, 100f, 100f), Color.White);

        Assert.Equal(shared ? 1 : 2, cache.Count);
    }

    [Fact]
    public void Unused_textures_are_freed_after_the_idle_limit()
    {
        using var cache = new ShapeSpriteCache { MaxIdleFrames = 2 };
        var (_, first, painter) = Begin(cache);
        _disc.Draw(painter, new Rect(0f, 0f, 100f, 100f), Color.White);
        var texture = first.Passes[0].Target!;

        // Nothing is drawn in these three frames, so beginning a frame has to do the freeing by
        // itself once the idle count passes 2.
        for (var i = 0; i < 3; i++)
        {
            Begin(cache);
        }

        Assert.True(texture.IsDisposed);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void Cached_quads_carry_premultiplied_tints()
    {
        using var cache = new ShapeSpriteCache();
        var (_, frame, painter) = Begin(cache);
        _disc.Draw(painter, new Rect(0f, 0f, 100f, 100f), new Color(1f, 0.5f, 0f, 0.5f));

        // Each channel is multiplied by alpha 0.5 and then scaled to bytes: red 0.5 gives 128,
        // green 0.25 gives 64, blue stays 0 and alpha itself gives 128.
        Assert.All(frame.Passes[1].List.Vertices.ToArray(), v => Assert.Equal(new Rgba32(128, 64, 0, 128), v.Color));
    }

    [Fact]
    public void Shapes_too_large_for_a_texture_are_drawn_directly()
    {
        using var cache = new ShapeSpriteCache();
        // At scale 4 the 1000-unit side covers 4000 pixels. The shape then goes straight into the
        // main pass, as a command without a texture, and takes no cache entry.
        var (_, frame, painter) = Begin(cache, 4f);
        _disc.Draw(painter, new Rect(0f, 0f, 1000f, 1000f), Color.White);

        Assert.Single(frame.Passes.ToArray());
        Assert.Null(frame.Passes[0].List.Commands[0].Texture);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_shape_whose_size_animates_keeps_at_most_the_entry_limit()
    {
        using var cache = new ShapeSpriteCache { MaxEntries = 4 };
        var textures = new List<Texture>();
        for (var i = 0; i < 10; i++)
        {
            var (_, frame, painter) = Begin(cache);
            // Each width from 100 to 109 needs its own texture, so every turn adds a pass at index
            // 0 whose target can be collected. With a limit of 4, the ten textures leave the last
            // four alive and the first six disposed.
            _disc.Draw(painter, new Rect(0f, 0f, 100f + i, 100f), Color.White);
            textures.Add(frame.Passes[0].Target!);
        }

        Assert.Equal(4, cache.Count);
        Assert.All(textures.Take(6), t => Assert.True(t.IsDisposed));
        Assert.All(textures.Skip(6), t => Assert.False(t.IsDisposed));
    }
}
