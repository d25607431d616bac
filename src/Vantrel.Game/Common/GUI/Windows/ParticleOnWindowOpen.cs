using Vantrel.Common;
using Vantrel.Engine.Particles;

namespace _VantrelCommon;

/// <summary>Plays the particle effect on its own object each time the nearest window opens.</summary>
public sealed class ParticleOnWindowOpen : WindowBehaviour
{
    private ParticleEmitter _particle = null!;

    protected override bool ListensToClosed => false;

    protected override void CacheParts(Window? window) =>
        _particle = GetComponent<ParticleEmitter>() ?? throw MissingPart("a particle effect on its object");

    protected override void OnWindowOpened(Window window) => _particle.Play();
}
