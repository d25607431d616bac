namespace Vantrel.Engine;

/// <summary>
/// The game's one source of random numbers, bound in the root container. Tests seed it, so every
/// headless run draws the same numbers; a generator that needs a seed of its own that differs per
/// run draws that seed from here. Draws allocate nothing. Main thread only.
/// </summary>
public interface IRandomSource
{
    /// <summary>
    /// A whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>). A range
    /// of width 0 gives <paramref name="minInclusive"/>; when <paramref name="maxExclusive"/> is
    /// below <paramref name="minInclusive"/> the range is read from the other side, in
    /// (<paramref name="maxExclusive"/>, <paramref name="minInclusive"/>]. Never throws.
    /// </summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included (in either order).</summary>
    float Range(float min, float max);

    /// <summary>A number in [0, 1], both ends included.</summary>
    float Value();
}
