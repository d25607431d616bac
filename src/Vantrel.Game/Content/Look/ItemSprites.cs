using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>
/// The pictures of the board's items, drawn in code and registered by name ("Item/Sword" and so on),
/// so that an item's configuration names its sprite. Each has a margin inside its square, so an icon
/// laid over a whole cell keeps the cell's rim in sight.
/// </summary>
public static class ItemSprites
{
    private const float IconSize = 256f;

    public static Sprite Sword { get; } = Icon("Sword", ShapeArt.SwordItem);

    public static Sprite Shield { get; } = Icon("Shield", ShapeArt.ShieldItem);

    public static Sprite Bomb { get; } = Icon("Bomb", ShapeArt.BombItem);

    public static Sprite Gem { get; } = Icon("Gem", ShapeArt.GemItem);

    public static Sprite Clover { get; } = Icon("Clover", ShapeArt.CloverItem);

    public static Sprite Star { get; } = Icon("Star", ShapeArt.StarItem);

    public static Sprite Flame { get; } = Icon("Flame", ShapeArt.FlameItem);

    public static Sprite Heart { get; } = Icon("Heart", ShapeArt.HeartItem);

    public static Sprite Coin { get; } = Icon("Coin", ShapeArt.CoinItem);

    public static Sprite Potion { get; } = Icon("Potion", ShapeArt.PotionItem);

    /// <summary>Every item picture above, for the sprite registry; declared after them so that they are made first.</summary>
    public static IReadOnlyList<Sprite> All { get; } = [Sword, Shield, Bomb, Gem, Clover, Star, Flame, Heart, Coin, Potion];

    private static Sprite Icon(string name, ShapeDrawer drawer) =>
        Sprite.FromShape("Item/" + name, new Vector2(IconSize), drawer);
}
