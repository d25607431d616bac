namespace Vantrel;

/// <summary>Marks a component of the context "Input".</summary>
public sealed class InputAttribute : ContextAttribute
{
    public InputAttribute()
        : base("Input")
    {
    }
}
