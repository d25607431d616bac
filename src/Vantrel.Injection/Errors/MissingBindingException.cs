namespace Vantrel.Injection;

/// <summary>Neither the container nor any of its parents has a binding that serves the request.</summary>
public sealed class MissingBindingException : InjectionException
{
    internal MissingBindingException(Type contract, string? id, string chain)
        : base($"No binding of {Name(contract, id)} in the container or its parents.", contract, id, chain)
    {
    }
}
