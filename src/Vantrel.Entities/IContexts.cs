using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Entities;

/// <summary>The root that holds every context of a world.</summary>
public interface IContexts
{
    /// <summary>Every context of the world, in a fixed order.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    IContext[] allContexts { get; }
}
