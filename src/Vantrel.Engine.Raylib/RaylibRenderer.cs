using System.Numerics;
using Raylib_cs;
using Vantrel.Engine.Rendering;
using Color = Vantrel.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// Replays a <see cref="FrameDrawing"/> through Raylib: each pass into its render texture or the window,
/// its triangle runs through the immediate-mode batcher (greyscale runs through a greyscale shader), its texts glyph by glyph from atlases made at
/// the text's pixel size, its clips as scissor rectangles. Needs an open window (a GL context) and
/// must run between the window's begin and end of drawing.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    // Triangle runs are fed to the batcher in chunks that fit well within its vertex buffer.
    private const int IndicesPerChunk = 3 * 1024;

    private readonly RaylibTextureCache _textures = new();
    private readonly RaylibFontCache _fonts = new();
    private readonly RaylibVertexStream _stream = new();
    private readonly RaylibGreyscaleShader _greyscale = new();

    /// <summary>Draws every pass of <paramref name="frame"/> in order.</summary>
    public void Render(FrameDrawing frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        foreach (var pass in frame.Passes)
        {
            if (pass.Target is not null)
            {
                Rl.BeginTextureMode(_textures.GetTarget(pass.Target));
            }

            if (pass.Clears)
            {
                Rl.ClearBackground(ToRaylib(pass.ClearColor.ToRgba32()));
            }

            Rlgl.DisableBackfaceCulling();
            Draw(pass.List, pass.PremultipliedTarget);
            Rl.EndBlendMode();
            if (pass.Target is not null)
            {
                Rl.EndTextureMode();
            }
        }
    }

    public void Dispose()
    {
        _stream.Dispose();
        _greyscale.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }

    private void Draw(DrawList list, bool premultipliedTarget)
    {
        _stream.Upload(list);
        var clipped = false;
        var clip = default(PixelRect);
        var blend = -1;
        foreach (var command in list.Commands)
        {
            var wanted = command.Premultiplied ? 1 : 0;
            if (wanted != blend)
            {
                blend = wanted;
                SetBlend(premultipliedTarget, command.Premultiplied);
            }

            if (command.HasClip != clipped || (clipped && command.Clip != clip))
            {
                if (clipped)
                {
                    Rl.EndScissorMode();
                }

                clipped = command.HasClip;
                clip = command.Clip;
                if (clipped)
                {
                    Rl.BeginScissorMode(clip.X, clip.Y, Math.Max(0, clip.Width), Math.Max(0, clip.Height));
                }
            }

            if (command.Kind == DrawCommandKind.Triangles)
            {
                DrawTriangles(list, command);
            }
            else
            {
                DrawText(list.Texts[command.First]);
            }
        }

        if (clipped)
        {
            Rl.EndScissorMode();
        }
    }

    private void DrawTriangles(DrawList list, in DrawCommand command)
    {
        var textureId = command.Texture is null ? Rlgl.GetTextureIdDefault() : _textures.Get(command.Texture).Id;
        if (_stream.IsAvailable)
        {
            if (command.Greyscale)
            {
                _stream.Draw(command.First, command.Count, textureId, _greyscale.Shader);
            }
            else
            {
                _stream.Draw(command.First, command.Count, textureId);
            }

            return;
        }

        if (command.Greyscale)
        {
            Rl.BeginShaderMode(_greyscale.Shader);
        }

        // The fallback: vertex by vertex through Raylib's batcher.

        // Render textures are stored bottom row first, so their v runs the other way.
        var flipV = command.Texture is RenderTexture;
        var vertices = list.Vertices;
        var indices = list.Indices.Slice(command.First, command.Count);
        for (var start = 0; start < indices.Length; start += IndicesPerChunk)
        {
            var chunk = indices.Slice(start, Math.Min(IndicesPerChunk, indices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            // The batcher resets a draw's texture when its mode changes, so the texture is set on both sides of Begin.
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(textureId);
            foreach (var index in chunk)
            {
                var v = vertices[index];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        if (command.Greyscale)
        {
            Rl.EndShaderMode();
        }
    }

    private void DrawText(in TextDraw text)
    {
        var glyphs = text.Layout.Glyphs;
        if (text.OutlineCopies > 0)
        {
            // Offset copies under the fill make an outline that reads on any background.
            var w = text.OutlineWidth;
            var d = w * 0.7071f;
            Span<Vector2> offsets = [new(-d, -d), new(d, -d), new(-d, d), new(d, d), new(-w, 0f), new(w, 0f), new(0f, -w), new(0f, w)];
            foreach (var offset in offsets[..text.OutlineCopies])
            {
                DrawGlyphs(glyphs, text.Origin + offset, text.Scale, text.OutlineColor, overrideColor: true);
            }
        }

        DrawGlyphs(glyphs, text.Origin, text.Scale, text.Tint, overrideColor: false);
    }

    private void DrawGlyphs(ReadOnlySpan<TextGlyph> glyphs, Vector2 origin, float scale, Color tint, bool overrideColor)
    {
        foreach (var glyph in glyphs)
        {
            var pixelSize = glyph.Size * scale;
            if (pixelSize < 1f)
            {
                continue;
            }

            var atlasSize = RaylibFontCache.AtlasSize(pixelSize);
            var atlas = _fonts.Get(glyph.Font, atlasSize, glyph.Codepoint, glyphs);

            // Glyphs come 1:1 from an atlas made at their pixel size; sizes between atlas steps scale a little.
            var drawSize = atlasSize == (int)MathF.Round(pixelSize) ? atlas.BaseSize : pixelSize;
            var color = !overrideColor && glyph.HasColor ? glyph.Color.WithAlpha(glyph.Color.A * tint.A) : tint;

            // Whole-pixel pens keep glyph bitmaps unfiltered, hence crisp.
            var position = new Vector2(MathF.Round(origin.X + (glyph.X * scale)), MathF.Round(origin.Y + (glyph.Y * scale)));
            Rl.DrawTextCodepoint(atlas, glyph.Codepoint, position, drawSize, ToRaylib(color.ToRgba32()));
        }
    }

    internal static Raylib_cs.Color ToRaylib(Rgba32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Blends straight or premultiplied colours over the target. A premultiplied target (a shape cache)
    /// keeps its colours premultiplied: its alpha accumulates as coverage, so a cached shape composes
    /// later exactly as if drawn directly.
    /// </summary>
    private static void SetBlend(bool premultipliedTarget, bool premultipliedSource)
    {
        const int One = 1;
        const int SourceAlpha = 0x0302;
        const int OneMinusSourceAlpha = 0x0303;
        const int Add = 0x8006;
        if (premultipliedTarget)
        {
            Rlgl.SetBlendFactorsSeparate(premultipliedSource ? One : SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
            Rl.BeginBlendMode(BlendMode.CustomSeparate);
        }
        else
        {
            Rl.BeginBlendMode(premultipliedSource ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        }
    }
}
