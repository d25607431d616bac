using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>
/// Every colour of the game's look, named by the role it plays on screen. Screens and templates take
/// their colours from here only, so one change of a role recolours every place that plays it.
/// </summary>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.FromHex("#1B1530");
    public static readonly Color BackgroundBottom = Color.FromHex("#2A1F4A");

    public static readonly Color Panel = Color.FromHex("#3A2E63");
    public static readonly Color PanelRim = Color.FromHex("#6A58A8");

    /// <summary>The soft shadow under panels and buttons.</summary>
    public static readonly Color Shadow = Color.FromHex("#0A0616").WithAlpha(0.55f);

    public static readonly Color Cell = Color.FromHex("#4B3C7D");
    public static readonly Color EmptyCell = Color.FromHex("#33295A");
    public static readonly Color CellGlow = Color.FromHex("#FFD35C");

    public static readonly Color PrimaryTop = Color.FromHex("#FFB020");
    public static readonly Color PrimaryBottom = Color.FromHex("#FF7A1A");
    public static readonly Color PrimaryCaption = Color.FromHex("#2A1600");

    public static readonly Color SecondaryTop = Color.FromHex("#5CC8FF");
    public static readonly Color SecondaryBottom = Color.FromHex("#2F8BFF");
    public static readonly Color SecondaryCaption = Color.FromHex("#FFFFFF");

    public static readonly Color DisabledButton = Color.FromHex("#6B6480");
    public static readonly Color DisabledCaption = Color.FromHex("#B8B0D9");

    public static readonly Color Text = Color.FromHex("#FFFFFF");
    public static readonly Color MutedText = Color.FromHex("#B8B0D9");

    /// <summary>The dark outline around texts drawn over the world and over busy backgrounds.</summary>
    public static readonly Color TextOutline = Color.FromHex("#120A24");

    public static readonly Color Coin = Color.FromHex("#FFD35C");
    public static readonly Color CoinRim = Color.FromHex("#C98A12");
    public static readonly Color Gem = Color.FromHex("#5CF2D6");
    public static readonly Color Key = Color.FromHex("#F2C14E");

    public static readonly Color PlayerHealth = Color.FromHex("#4CD964");
    public static readonly Color PlayerHealthLow = Color.FromHex("#FF3B30");

    /// <summary>The player's bar from low (0) to full (1) health.</summary>
    public static readonly ColorGradient PlayerHealthBar = ColorGradient.Between(PlayerHealthLow, PlayerHealth);

    public static readonly Color EnemyHealth = Color.FromHex("#FF5A5F");
    public static readonly Color TrailingDamage = Color.White.WithAlpha(0.6f);

    public static readonly Color Bonus = Color.FromHex("#7CFF6B");
    public static readonly Color Multiplier = Color.FromHex("#FFD35C");
    public static readonly Color Damage = Color.FromHex("#FF4D4D");

    /// <summary>The dim behind a modal choice.</summary>
    public static readonly Color Overlay = Color.Black.WithAlpha(0.6f);

    /// <summary>The title of a won round (the healthy green).</summary>
    public static readonly Color Success = PlayerHealth;

    /// <summary>The title of a lost round (the enemy red).</summary>
    public static readonly Color Failure = EnemyHealth;

    /// <summary>
    /// <paramref name="color"/> moved toward white (positive <paramref name="amount"/>) or black
    /// (negative), by that share of the way; alpha is kept.
    /// </summary>
    public static Color Shade(Color color, float amount)
    {
        var toward = amount >= 0f ? Color.White : Color.Black;
        return Color.Lerp(color, toward.WithAlpha(color.A), MathF.Min(1f, MathF.Abs(amount)));
    }
}
