using System.Globalization;
using System.Numerics;

namespace Vantrel;

/// <summary>
/// The preference key of a taken pickup: its zone, its level and its position, each coordinate with
/// three decimals in the invariant culture, so positions that agree to three decimals share a key.
/// A coordinate that rounds to zero is written "0.000", never "-0.000".
/// </summary>
public static class CollectibleKeys
{
    /// <summary>For example vtr.collectible_0_3_(1.000, 2.500, 0.000).</summary>
    public static string For(int zone, int level, Vector3 position) =>
        string.Create(CultureInfo.InvariantCulture, $"{SaveKeys.collectibleID}{zone}_{level}_({Coordinate(position.X)}, {Coordinate(position.Y)}, {Coordinate(position.Z)})");

    /// <summary>The key of <paramref name="pickup"/> in the current zone and level.</summary>
    public static string For(Contexts contexts, GameEntity pickup)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(pickup);
        var meta = contexts.meta;
        return For(meta.currentZone.number, meta.currentLevel.number, pickup.position.value);
    }

    private static string Coordinate(float value)
    {
        var text = value.ToString("F3", CultureInfo.InvariantCulture);
        return text == "-0.000" ? "0.000" : text;
    }
}
