namespace Vantrel.Injection.Bindings;

/// <summary>Where a binding's objects come from.</summary>
internal enum BindingSource
{
    /// <summary>Nothing chosen yet: the contract itself is constructed when it is a concrete class.</summary>
    Unset,

    /// <summary>The container constructs an implementation type and injects it.</summary>
    Type,

    /// <summary>An object given at binding time.</summary>
    Instance,

    /// <summary>A method that makes the object; the container does not inject what it returns.</summary>
    Factory,
}
