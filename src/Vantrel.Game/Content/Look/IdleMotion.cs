namespace Vantrel.Content.Look;

/// <summary>The endless motion of an element at rest.</summary>
public enum IdleMotion
{
    /// <summary>The title's slow float up and down.</summary>
    Float,

    /// <summary>A breathing pulse of the scale.</summary>
    Pulse,
}
