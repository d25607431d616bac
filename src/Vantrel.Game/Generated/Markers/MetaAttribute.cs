namespace Vantrel;

/// <summary>Marks a component of the context "Meta".</summary>
public sealed class MetaAttribute : ContextAttribute
{
    public MetaAttribute()
        : base("Meta")
    {
    }
}
