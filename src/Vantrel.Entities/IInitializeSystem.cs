namespace Vantrel.Entities;

/// <summary>A system with set-up work, run once by the initialise pass before any execute pass.</summary>
public interface IInitializeSystem : ISystem
{
    /// <summary>Does the set-up work.</summary>
    void Initialize();
}
