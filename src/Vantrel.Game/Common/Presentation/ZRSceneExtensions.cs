using Vantrel.Engine;
using Vantrel.Engine.Audio;

namespace Vantrel.Common;

/// <summary>Small operations on layers, layer masks and sound-clip sets.</summary>
public static class ZRSceneExtensions
{
    /// <summary>Whether the bit of <paramref name="layer"/> (taken mod 32) is set in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => mask == (mask | (1 << (layer & 31)));

    /// <summary>Sets the layer of <paramref name="obj"/> and, depth first, of every object below it.</summary>
    public static void ChangeLayersRecursively(this SceneObject obj, int layer)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetLayerRecursively(layer);
    }

    /// <summary>A uniformly drawn clip of <paramref name="randoms"/>; none for an empty set.</summary>
    public static SoundClip? GetRandom(this SoundClip[] randoms, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(randoms);
        ArgumentNullException.ThrowIfNull(random);
        return randoms.Length == 0 ? null : randoms[random.Range(0, randoms.Length)];
    }
}
