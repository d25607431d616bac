using Vantrel.Injection;

namespace Vantrel.Benchmarks.Injection;

/// <summary>An object injected through one initialiser method with three parameters.</summary>
public sealed class ThreeArgumentInitialiser
{
    public IFirst? First { get; private set; }

    public Second? Second { get; private set; }

    public Third? Third { get; private set; }

    [Injected]
    public void Init(IFirst first, Second second, Third third)
    {
        First = first;
        Second = second;
        Third = third;
    }
}
