using Vantrel.Content.Look;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>The colours a knight is painted in: its armour (light and dark), plume, shield face and trim.</summary>
public sealed record KnightColours(Color Armour, Color ArmourDark, Color Plume, Color ShieldTop, Color ShieldBottom, Color Trim)
{
    /// <summary>The player's own knight: steel armour, an orange plume and a blue shield.</summary>
    public static KnightColours Steel { get; } = new(
        Color.FromHex("#C9D2E8"), Color.FromHex("#6E789E"), Color.FromHex("#FF7A1A"), Palette.SecondaryTop, Palette.SecondaryBottom, Palette.CoinRim);
}
