namespace Vantrel.Injection;

/// <summary>
/// Marks a member that <see cref="InjectionContainer"/> fills: an instance field or property (set from the
/// binding of its type), an initialiser method (called with its parameters resolved), a constructor (chosen
/// when a type has several public ones) or a single parameter (to give it an id or make it optional).
/// </summary>
/// <remarks>
/// Injection of an object sets its marked fields and properties first, then calls its marked initialiser
/// methods; both go from the most basic class to the most derived, in declaration order within a class.
/// Static members are never injected, marked or not. A list type (<c>List&lt;T&gt;</c>, <c>T[]</c>,
/// <c>IEnumerable&lt;T&gt;</c>, <c>IReadOnlyList&lt;T&gt;</c> and the like) that has no binding of its own
/// receives every binding of <c>T</c> in binding order, or an empty list.
/// </remarks>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method |
    AttributeTargets.Constructor | AttributeTargets.Parameter,
    AllowMultiple = false,
    Inherited = true)]
public sealed class InjectedAttribute : Attribute
{
    /// <summary>
    /// The id of the binding to use. A request without id matches only bindings without id, and a request
    /// with an id only the bindings with exactly that id. On a method or constructor the id applies to no
    /// parameter; mark the parameter itself.
    /// </summary>
    public string? Id { get; init; }

    /// <summary>
    /// When set, a missing binding leaves a field or property as it was and gives a parameter its declared
    /// default (or the default of its type) instead of raising <see cref="MissingBindingException"/>.
    /// An ambiguous binding still raises. A parameter with a declared default value is optional without it.
    /// </summary>
    public bool Optional { get; init; }
}
