namespace Vantrel.Engine.Rendering;

/// <summary>How a <see cref="Brush"/> colours a shape.</summary>
public enum BrushKind
{
    Solid,
    LinearGradient,
    RadialGradient,
}
