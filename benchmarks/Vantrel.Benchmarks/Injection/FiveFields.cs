using Vantrel.Injection;

namespace Vantrel.Benchmarks.Injection;

/// <summary>An object with five injected fields of different kinds: interface, classes, an id and a value type.</summary>
public sealed class FiveFields
{
    [Injected]
    private IFirst _first = null!;

    [Injected]
    private Second _second = null!;

    [Injected]
    private Third _third = null!;

    [Injected(Id = "World")]
    private IFirst _world = null!;

    [Injected]
    private int _frameRate = 0;

    public override string ToString() => $"{_first} {_second} {_third} {_world} {_frameRate}";
}
