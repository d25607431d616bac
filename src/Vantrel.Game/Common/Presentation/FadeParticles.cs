using System.Collections;
using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Common;

/// <summary>
/// Fades out the particles of the emitter on its object: <see cref="FadeOut"/> stops the emission
/// and, after <see cref="StartDelay"/> scaled seconds, lowers the alpha of every live particle each
/// frame, evenly over <see cref="FadeTime"/> seconds, to 0 at the end.
/// </summary>
public sealed class FadeParticles : SceneComponent
{
    private ParticleEmitter? _particleSystem;
    private Particle[] _particles = [];

    /// <summary>Seconds the fade lasts; 0 or less ends it at once.</summary>
    public float FadeTime { get; set; }

    /// <summary>Seconds of scaled time between <see cref="FadeOut"/> and the start of the fade.</summary>
    public float StartDelay { get; set; }

    /// <summary>Stops the emission and starts the fade; nothing while the object is not active in the hierarchy.</summary>
    public void FadeOut()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var emitter = Emitter();
        emitter.StopEmitting();
        if (_particles.Length < emitter.LiveCount)
        {
            _particles = new Particle[emitter.LiveCount];
        }

        StartRoutine(Fade(emitter));
    }

    protected override void OnCreate() => _particleSystem = GetComponent<ParticleEmitter>();

    private IEnumerator Fade(ParticleEmitter emitter)
    {
        if (FadeTime <= 0f)
        {
            yield break;
        }

        yield return Wait.Seconds(StartDelay);

        var start = Clock.Time;
        var end = start + FadeTime;
        var kept = 1f;
        while (Clock.Time < end)
        {
            var left = 1f - Math.Clamp((Clock.Time - start) / FadeTime, 0f, 1f);
            ScaleAlpha(emitter, kept > 0f ? left / kept : 0f);
            kept = left;
            yield return null;
        }

        ScaleAlpha(emitter, 0f);
    }

    // Each particle keeps its own colour, scaled so that its alpha is the share of the fade still left.
    private void ScaleAlpha(ParticleEmitter emitter, float factor)
    {
        if (_particles.Length < emitter.LiveCount)
        {
            _particles = new Particle[emitter.LiveCount];
        }

        var count = emitter.ReadParticles(_particles);
        for (var i = 0; i < count; i++)
        {
            var color = _particles[i].StartColor;
            _particles[i].StartColor = color.WithAlpha(color.A * factor);
        }

        emitter.WriteParticles(_particles.AsSpan(0, count));
    }

    private ParticleEmitter Emitter() =>
        _particleSystem ??= GetComponent<ParticleEmitter>()
            ?? throw new InvalidOperationException($"The {nameof(FadeParticles)} on '{Name}' needs a particle emitter on its object.");
}
