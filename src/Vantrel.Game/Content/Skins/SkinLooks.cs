using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Skins;

/// <summary>The knight of every skin, each in its own armour, plume and shield colours.</summary>
public static class SkinLooks
{
    public static IReadOnlyList<SkinLook> All { get; } =
    [
        Knight("SteelKnight"),
        Knight("EmberKnight"),
        Knight("VerdantKnight"),
        Knight("FrostKnight"),
        Knight("ShadowKnight"),
        Knight("RoyalKnight"),
    ];

    private static SkinLook Knight(string name) =>
        new(name, Sprite.FromShape("Skins/" + name, new Vector2(200f, 260f), ShapeArt.Star, new Vector2(0.5f, 0f), 150f));
}
