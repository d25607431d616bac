using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Plays the particle system on its object and returns the object to the default pool service after a given time.</summary>
public sealed class ParticleSystemPooled : SceneComponent
{
    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    private SceneObject? _sceneObjectCached;
    private ParticleEmitter? _particleSystemCached;

    protected override void OnCreate()
    {
        _sceneObjectCached = SceneObject;
        _particleSystemCached = GetComponent<ParticleEmitter>();
    }

    /// <summary>Plays the particle system and returns the object <paramref name="duration"/> scaled seconds later.</summary>
    /// <exception cref="InvalidOperationException">The object has no particle system.</exception>
    public void Play(float duration)
    {
        var particles = _particleSystemCached ?? GetComponent<ParticleEmitter>()
            ?? throw new InvalidOperationException($"'{Name}' has no particle system to play.");
        particles.Play();
        Invoke(nameof(Disable), duration);
    }

    /// <summary>Returns the object to the default pool service.</summary>
    public void Disable() => _objectPoolService.Destroy(_sceneObjectCached ?? SceneObject);
}
