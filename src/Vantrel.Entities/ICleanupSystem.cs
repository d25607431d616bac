namespace Vantrel.Entities;

/// <summary>A system run by the cleanup pass, which follows each execute pass.</summary>
public interface ICleanupSystem : ISystem
{
    /// <summary>Does the clean-up work of one pass.</summary>
    void Cleanup();
}
