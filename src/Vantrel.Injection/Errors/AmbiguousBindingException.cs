namespace Vantrel.Injection;

/// <summary>A request for one object found several bindings that serve it equally well in the same container.</summary>
public sealed class AmbiguousBindingException : InjectionException
{
    internal AmbiguousBindingException(Type contract, string? id, string chain, string candidates)
        : base(
            $"{Name(contract, id)} has several bindings ({candidates}); ask for a list to receive them all.",
            contract,
            id,
            chain)
    {
    }
}
