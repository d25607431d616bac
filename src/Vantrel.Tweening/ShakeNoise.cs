namespace Vantrel.Tweening;

/// <summary>
/// Repeatable pseudo-random numbers for one shake segment: the same seed and segment always give
/// the same numbers, so a shake can be played backwards, sought and restarted without storing them.
/// </summary>
internal struct ShakeNoise(uint seed, int segment)
{
    private uint _state = Mix(seed ^ ((uint)segment * 0x9E3779B9u));

    /// <summary>The next number, uniform in [-1, 1].</summary>
    public float Next()
    {
        _state = Mix(_state + 0x6D2B79F5u);
        return ((_state >> 8) * (2f / 16777215f)) - 1f;
    }

    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
