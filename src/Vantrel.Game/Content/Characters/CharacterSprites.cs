/*
 * Pairs each character's colour sprite with a silhouette by running one CharacterArt method twice
 * with different inks. CharacterBuild lays the silhouette over the body at the same origin, so
 * both sprites of a pair need equal size and pixels per unit.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>
/// The characters' sprites, drawn in code, each in colour and as its white silhouette, placed by the
/// middle of their feet; one shared instance each, so the renderer caches one texture per sprite.
/// </summary>
public static class CharacterSprites
{
    /// <summary>
    /// Must stay above the sprites: static initializers run in textual order, and a sprite built
    /// earlier would get a zero pivot, its corner instead of its bottom middle.
    /// </summary>
    private static readonly Vector2 _feet = new(0.5f, 0f);

    /// <summary>
    /// Passes no pivot, unlike the characters; CharacterBuild scales it to 0.8 of the body's width.
    /// </summary>
    public static Sprite Shadow { get; } = Sprite.FromShape("Characters/Shadow", new Vector2(160f, 44f), CharacterArt.Shadow, pixelsPerUnit: 120f);

    public static Sprite Knight { get; } = Character("Knight", 200f, 260f, 135f, CharacterArt.Knight, CharacterInk.Colour);

    public static Sprite KnightSilhouette { get; } = Character("KnightSilhouette", 200f, 260f, 135f, CharacterArt.Knight, CharacterInk.White);

    public static Sprite Blob { get; } = Character("Blob", 200f, 160f, 140f, CharacterArt.Blob, CharacterInk.Colour);

    public static Sprite BlobSilhouette { get; } = Character("BlobSilhouette", 200f, 160f, 140f, CharacterArt.Blob, CharacterInk.White);

    public static Sprite Bat { get; } = Character("Bat", 220f, 170f, 130f, CharacterArt.Bat, CharacterInk.Colour);

    public static Sprite BatSilhouette { get; } = Character("BatSilhouette", 220f, 170f, 130f, CharacterArt.Bat, CharacterInk.White);

    public static Sprite Skull { get; } = Character("Skull", 180f, 190f, 135f, CharacterArt.Skull, CharacterInk.Colour);

    public static Sprite SkullSilhouette { get; } = Character("SkullSilhouette", 180f, 190f, 135f, CharacterArt.Skull, CharacterInk.White);

    /// <summary>
    /// 240 by 260 at 120 pixels per unit gives 2 by about 2.17 world units; the height also places
    /// the damage popup.
    /// </summary>
    public static Sprite Golem { get; } = Character("Golem", 240f, 260f, 120f, CharacterArt.Golem, CharacterInk.Colour);

    public static Sprite GolemSilhouette { get; } = Character("GolemSilhouette", 240f, 260f, 120f, CharacterArt.Golem, CharacterInk.White);

    /// <summary>
    /// The lambda captures the ink, fitting a three-argument drawer to the two-argument callback.
    /// </summary>
    private static Sprite Character(string name, float width, float height, float pixelsPerUnit, Action<Painter, Rect, CharacterInk> draw, CharacterInk ink) =>
        Sprite.FromShape("Characters/" + name, new Vector2(width, height), (p, b) => draw(p, b, ink), _feet, pixelsPerUnit);
}
