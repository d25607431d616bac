namespace Vantrel.Engine;

/// <summary>
/// Places a component type earlier (negative) or later (positive) than the default order 0 in every
/// callback pass: starts, per-frame, after-frame and physics-step callbacks. Components of equal
/// order run in the order they were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
