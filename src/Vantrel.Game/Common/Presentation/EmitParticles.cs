using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Pelto;

/// <summary>Plays and stops particle emitters by their place in <see cref="particles"/>; an id outside the list or an empty slot is ignored.</summary>
public sealed class EmitParticles : SceneComponent
{
    public ParticleEmitter?[] particles = [];

    public void Emit(int id) => At(id)?.Play();

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void StopEmit(int id) => At(id)?.StopEmitting();

    /// <summary>Stops emitting and clears the live particles, of the emitters below it too.</summary>
    public void HardStopEmit(int id) => At(id)?.StopAndClear(withChildren: true);

    private ParticleEmitter? At(int id) => id >= 0 && id < particles.Length ? particles[id] : null;
}
