namespace Vantrel.Engine;

/// <summary>
/// The 32 object layers: integer indices 0..31 with a fixed table of names. Masks are 32-bit with
/// bit <c>1 &lt;&lt; layer</c> set for each layer they contain.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The world drawn over the UI canvases: flights and effects that must show over the HUD.</summary>
    public const int Overlay = 8;
    public const int Count = 32;

    private static readonly string[] _names = CreateNames();

    /// <summary>The layer index of a name, or -1 when no layer has that name (ordinal comparison).</summary>
    public static int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Array.IndexOf(_names, name);
    }

    /// <summary>The name of a layer, or an empty text for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : string.Empty;

    /// <summary>The mask holding the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Returns <paramref name="layer"/> when it is a layer index, 0..<see cref="Count"/>-1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">It is not.</exception>
    public static int Checked(int layer, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(layer))] string? name = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer, name);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count, name);
        return layer;
    }

    /// <summary>Whether <paramref name="mask"/> contains <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[Overlay] = "Overlay";
        return names;
    }
}
