namespace Vantrel.Content.Look;

/// <summary>
/// The game's text sizes on the 1080x1920 canvas, one style a role. Numbers are always bold (use
/// <see cref="Number"/> for a count at any size); every text over the world is outlined
/// (<see cref="TextStyle.Outlined"/>), cell numbers and popups already are.
/// </summary>
public static class TypeScale
{
    public const float TitleSize = 120f;
    public const float HeadingSize = 64f;
    public const float BodySize = 40f;
    public const float SmallSize = 32f;
    public const float CellNumberSize = 44f;
    public const float PopupSize = 56f;

    public static TextStyle Title => new(TitleSize, true, Palette.Text, OutlineWidthFor(TitleSize));

    public static TextStyle Heading => new(HeadingSize, true, Palette.Text);

    public static TextStyle Body => new(BodySize, false, Palette.Text);

    public static TextStyle Small => new(SmallSize, false, Palette.MutedText);

    public static TextStyle CellNumber => new(CellNumberSize, true, Palette.Text, OutlineWidthFor(CellNumberSize));

    public static TextStyle Popup => new(PopupSize, true, Palette.Damage, OutlineWidthFor(PopupSize));

    /// <summary>A bonus "+N" rising over a cell.</summary>
    public static TextStyle BonusPopup => Popup.In(Palette.Bonus);

    /// <summary>A multiplier "XN" over a cell.</summary>
    public static TextStyle MultiplierPopup => Popup.In(Palette.Multiplier);

    /// <summary>A damage number rising over its target.</summary>
    public static TextStyle DamagePopup => Popup.In(Palette.Damage);

    /// <summary>A number (a count, a price, a score): bold, outlined, at <paramref name="size"/>.</summary>
    public static TextStyle Number(float size = BodySize) => new(size, true, Palette.Text, OutlineWidthFor(size));

    /// <summary>The outline width that reads at a size: about a fifteenth of it, at least 2 units.</summary>
    public static float OutlineWidthFor(float size) => MathF.Max(2f, MathF.Round(size / 15f));
}
