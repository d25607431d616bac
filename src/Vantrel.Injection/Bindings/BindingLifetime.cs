namespace Vantrel.Injection.Bindings;

/// <summary>How often a type or factory binding makes an object.</summary>
internal enum BindingLifetime
{
    /// <summary>Not chosen yet; a type or factory binding must choose before it is used.</summary>
    Unset,

    /// <summary>One object, made on the first resolution or when installing ends, then kept.</summary>
    Single,

    /// <summary>A new object for every resolution.</summary>
    Transient,
}
