using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Plays the particle system on its object and returns the object to its pool after a given time
/// (through the default pool service, which hands an instance of the other service back to its own
/// pool). A return or deactivation before then cancels the pending return.
/// </summary>
public sealed class ParticleSystemPooled : SceneComponent
{
    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    [SuppressMessage("Style", "IDE1006", Justification = "Established field name")]
    private SceneObject? sceneObjectCached;
    [SuppressMessage("Style", "IDE1006", Justification = "Established field name")]
    private ParticleEmitter? particleSystemCached;

    protected override void OnCreate()
    {
        sceneObjectCached = SceneObject;
        particleSystemCached = GetComponent<ParticleEmitter>();
    }

    /// <summary>Plays the particle system and returns the object <paramref name="duration"/> scaled seconds later.</summary>
    /// <exception cref="InvalidOperationException">The object has no particle system.</exception>
    public void Play(float duration)
    {
        var particles = particleSystemCached ?? GetComponent<ParticleEmitter>()
            ?? throw new InvalidOperationException($"'{Name}' has no particle system to play.");
        particles.Play();
        Invoke(nameof(Disable), duration);
    }

    /// <summary>Returns the object to the default pool service.</summary>
    public void Disable() => _objectPoolService.Destroy(sceneObjectCached ?? SceneObject);
}
