using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>The icons of the upgrade tree's six boosts, drawn in code; the boosts' configuration names them.</summary>
public static class UpgradeSprites
{
    private const float IconSize = 128f;

    public static Sprite HealthBoost { get; } = Icon("HealthBoost", ShapeArt.HealthUpgrade);

    public static Sprite DamageSumBoost { get; } = Icon("DamageSumBoost", ShapeArt.DamageSumUpgrade);

    public static Sprite BaseDamageBoost { get; } = Icon("BaseDamageBoost", ShapeArt.BaseDamageUpgrade);

    public static Sprite EnemyHealthDecrease { get; } = Icon("EnemyHealthDecrease", ShapeArt.EnemyHealthUpgrade);

    public static Sprite GoldBoost { get; } = Icon("GoldBoost", ShapeArt.GoldUpgrade);

    public static Sprite FreeReroll { get; } = Icon("FreeReroll", ShapeArt.RerollUpgrade);

    /// <summary>Every icon above, for the sprite registry; declared after them so that they are made first.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [HealthBoost, DamageSumBoost, BaseDamageBoost, EnemyHealthDecrease, GoldBoost, FreeReroll];

    private static Sprite Icon(string name, ShapeDrawer drawer) =>
        Sprite.FromShape("Look/Upgrade" + name, new Vector2(IconSize), drawer);
}
