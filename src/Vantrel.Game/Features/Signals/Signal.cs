namespace Vantrel;

/// <summary>A UI message; the asset itself is its identity.</summary>
public class Signal
{
}
