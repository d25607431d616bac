namespace Vantrel.Common;

/// <summary>
/// The particle effect on an object, as the pooled-effect and window behaviours drive it: started on
/// demand. Stands in for the engine's particle system until it is part of this build; a particle
/// component implements it.
/// </summary>
public interface IParticlePlayer
{
    /// <summary>Starts (or restarts) the effect.</summary>
    void Play();
}
