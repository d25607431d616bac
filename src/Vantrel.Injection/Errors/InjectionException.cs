using Vantrel.Injection.Resolution;

namespace Vantrel.Injection;

/// <summary>
/// A request the container cannot serve. The message names the contract, the id and the chain of types that
/// were being constructed or injected when the request was made.
/// </summary>
public abstract class InjectionException : Exception
{
    private protected InjectionException(string problem, Type contract, string? id, string chain)
        : base($"{problem} Resolution chain: {chain}.")
    {
        Contract = contract;
        Id = id;
        Chain = chain;
    }

    /// <summary>The contract that was asked for.</summary>
    public Type Contract { get; }

    /// <summary>The id asked for, or null for a request without id.</summary>
    public string? Id { get; }

    /// <summary>The chain of types being resolved, outermost first, ending with the contract.</summary>
    public string Chain { get; }

    private protected static string Name(Type contract, string? id) =>
        id is null ? $"{TypeNames.Of(contract)} without id" : $"{TypeNames.Of(contract)} with id \"{id}\"";
}
