namespace Vantrel.Entities;

/// <summary>The root that holds every context of a world.</summary>
public interface IContexts
{
    /// <summary>Every context of the world, in a fixed order.</summary>
    IContext[] allContexts { get; }
}
