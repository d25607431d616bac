using Vantrel.Engine;

namespace Vantrel.Game.Tests.Spin;

/// <summary>The host's seeded random source, with a log of the whole-number ranges drawn from it.</summary>
internal sealed class RecordingRandomSource : IRandomSource
{
    private readonly IRandomSource _inner;

    public RecordingRandomSource(IRandomSource inner)
    {
        _inner = inner;
    }

    /// <summary>The (min, max) of every whole-number draw, in order.</summary>
    public List<(int Min, int Max)> IntDraws { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        IntDraws.Add((minInclusive, maxExclusive));
        return _inner.Range(minInclusive, maxExclusive);
    }

    public float Range(float min, float max) => _inner.Range(min, max);

    public float Value() => _inner.Value();
}
