namespace Vantrel.Injection;

/// <summary>Making an object needs, directly or through others, the object that is being made.</summary>
public sealed class CircularDependencyException : InjectionException
{
    internal CircularDependencyException(Type contract, string? id, string chain)
        : base($"Circular dependency on {Name(contract, id)}.", contract, id, chain)
    {
    }
}
