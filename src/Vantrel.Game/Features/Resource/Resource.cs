namespace Vantrel;

/// <summary>A currency with an amount. A value type, so storing it in a component copies it.</summary>
public struct Resource
{
    public ResourceType resourceType;
    public int amount;
}
