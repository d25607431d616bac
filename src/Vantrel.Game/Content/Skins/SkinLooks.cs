/*
 * Builds one knight look per skin by running the shared knight drawing with a different set of
 * colours, and keeps the looks in a list filled once, when the class is initialised. SkinTemplates
 * turns every entry into a template in the same order, and Named searches the list by exact,
 * case-sensitive name.
 */
using Vantrel.Content.Characters;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Skins;

/// <summary>The knight of every skin, each in its own armour, plume and shield colours, drawn like the player's own knight.</summary>
public static class SkinLooks
{
    /// <summary>
    /// Keep the names distinct: Named returns the first match, and the name also forms the
    /// template's name, such as "EmberKnightLook".
    /// </summary>
    public static IReadOnlyList<SkinLook> All { get; } =
    [
        Knight("SteelKnight", KnightColours.Steel),
        Knight("EmberKnight", new(Color.FromHex("#F08A5D"), Color.FromHex("#8A2E1E"), Color.FromHex("#FFD35C"), Color.FromHex("#FF5A5F"), Color.FromHex("#B8282E"), Color.FromHex("#C98A12"))),
        Knight("VerdantKnight", new(Color.FromHex("#9BE8A4"), Color.FromHex("#2F7A48"), Color.FromHex("#FFB020"), Color.FromHex("#7CFF6B"), Color.FromHex("#2F9B4A"), Color.FromHex("#C98A12"))),
        Knight("FrostKnight", new(Color.FromHex("#EAF8FF"), Color.FromHex("#7FB4D9"), Color.FromHex("#5CF2D6"), Color.FromHex("#BFEFFF"), Color.FromHex("#5C9FD9"), Color.FromHex("#E6F7FF"))),
        Knight("ShadowKnight", new(Color.FromHex("#7E6BB8"), Color.FromHex("#2A1F4A"), Color.FromHex("#5CF2D6"), Color.FromHex("#4B3C7D"), Color.FromHex("#1B1530"), Color.FromHex("#5CF2D6"))),
        Knight("RoyalKnight", new(Color.FromHex("#FFE08A"), Color.FromHex("#C98A12"), Color.FromHex("#B44BFF"), Color.FromHex("#C77DFF"), Color.FromHex("#6A2BB0"), Color.FromHex("#FFFFFF"))),
    ];

    /// <summary>The look of the skin named <paramref name="skinName"/>, or null.</summary>
    public static SkinLook? Named(string skinName) => All.FirstOrDefault(l => l.SkinName == skinName);

    private static SkinLook Knight(string name, KnightColours colours)
    {
        // Size, pivot and pixels per unit come from the player's own knight, so the look still
        // covers that body if its sprite changes.
        var body = CharacterSprites.Knight;
        return new(name, Sprite.FromShape("Skins/" + name, body.Size, (p, b) => CharacterArt.Knight(p, b, CharacterInk.Colour, colours), body.Pivot, body.PixelsPerUnit));
    }
}
