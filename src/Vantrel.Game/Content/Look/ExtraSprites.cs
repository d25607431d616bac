using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>The glyphs of the pickups, the offers, the skins and the settings, drawn in code; one shared instance each.</summary>
public static class ExtraSprites
{
    public static Sprite Vibration { get; } = Glyph("Vibration", ShapeArt.Vibration);

    public static Sprite Key { get; } = Glyph("Key", ShapeArt.Key);

    public static Sprite Chest { get; } = Glyph("Chest", ShapeArt.Chest);

    public static Sprite Gift { get; } = Glyph("Gift", ShapeArt.Gift);

    public static Sprite NoAds { get; } = Glyph("NoAds", ShapeArt.NoAds);

    public static Sprite Helmet { get; } = Glyph("Helmet", ShapeArt.Helmet);

    public static IReadOnlyList<Sprite> All { get; } = [Vibration, Key, Chest, Gift, NoAds, Helmet];

    private static Sprite Glyph(string name, ShapeDrawer drawer) => Sprite.FromShape("Look/" + name, new Vector2(256f), drawer);
}
