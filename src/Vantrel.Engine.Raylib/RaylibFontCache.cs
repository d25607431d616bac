using Vantrel.Engine.Rendering;
using RlFont = Raylib_cs.Font;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// Glyph atlases rasterised from the engine's fonts, one per face and whole pixel size, so every text
/// is drawn from bitmaps made at exactly its on-screen size. An atlas starts with printable ASCII and
/// is rebuilt once with all of a text's characters when that text needs one it lacks.
/// </summary>
internal sealed class RaylibFontCache : IDisposable
{
    /// <summary>Above this pixel size glyphs come from the largest atlas, scaled, to bound atlas memory.</summary>
    public const int MaxAtlasSize = 256;

    private readonly Dictionary<(Font Font, int Size), Atlas> _atlases = [];

    /// <summary>
    /// The atlas size for a text of <paramref name="pixelSize"/> pixels: exact up to 48, then even, then
    /// a multiple of four past 96. The sizes the game's type scale lands on stay exact, while a text
    /// whose scale is animated reuses a few atlases instead of rasterising one per pixel step.
    /// </summary>
    public static int AtlasSize(float pixelSize)
    {
        var size = Math.Max(1, (int)MathF.Round(pixelSize));
        size = size <= 48 ? size : size <= 96 ? (size + 1) / 2 * 2 : (size + 2) / 4 * 4;
        return Math.Min(size, MaxAtlasSize);
    }

    /// <summary>
    /// The atlas for <paramref name="font"/> at <paramref name="pixelSize"/> that holds
    /// <paramref name="codepoint"/>; when it must be rebuilt, the characters of <paramref name="text"/>
    /// in that face are added too, so a new text costs one rebuild at most.
    /// </summary>
    public RlFont Get(Font font, int pixelSize, int codepoint, ReadOnlySpan<TextGlyph> text)
    {
        if (font.FilePath is null)
        {
            return Rl.GetFontDefault();
        }

        pixelSize = Math.Clamp(pixelSize, 1, MaxAtlasSize);
        var key = (font, pixelSize);
        if (!_atlases.TryGetValue(key, out var atlas))
        {
            atlas = new Atlas();
            for (var c = 32; c < 127; c++)
            {
                atlas.Codepoints.Add(c);
            }

            _atlases[key] = atlas;
        }
        else if (atlas.Loaded && atlas.Codepoints.Contains(codepoint))
        {
            return atlas.Font;
        }

        atlas.Codepoints.Add(codepoint);
        foreach (var glyph in text)
        {
            if (ReferenceEquals(glyph.Font, font))
            {
                atlas.Codepoints.Add(glyph.Codepoint);
            }
        }

        if (atlas.Loaded)
        {
            Rl.UnloadFont(atlas.Font);
        }

        var codepoints = atlas.Codepoints.Order().ToArray();
        atlas.Font = Rl.LoadFontEx(font.FilePath, pixelSize, codepoints, codepoints.Length);

        // Drawn 1:1 at whole pixels, bilinear sampling equals point sampling; it only smooths the scaled largest size.
        Rl.SetTextureFilter(atlas.Font.Texture, Raylib_cs.TextureFilter.Bilinear);
        atlas.Loaded = true;
        return atlas.Font;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            if (atlas.Loaded)
            {
                Rl.UnloadFont(atlas.Font);
            }
        }

        _atlases.Clear();
    }

    private sealed class Atlas
    {
        public HashSet<int> Codepoints { get; } = [];

        public RlFont Font { get; set; }

        public bool Loaded { get; set; }
    }
}
