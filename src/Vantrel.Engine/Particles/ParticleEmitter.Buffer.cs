namespace Vantrel.Engine.Particles;

public partial class ParticleEmitter
{
    private List<ParticleEmitter>? _children;

    /// <summary>Copies the live particles, oldest first, into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int ReadParticles(Span<Particle> buffer)
    {
        var copied = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, copied).CopyTo(buffer);
        return copied;
    }

    /// <summary>
    /// Replaces the live particles with <paramref name="particles"/> (at most <see cref="Capacity"/>
    /// of them); a particle written with no lifetime left is removed at the next step.
    /// </summary>
    public void WriteParticles(ReadOnlySpan<Particle> particles)
    {
        var count = Math.Min(particles.Length, _capacity);
        if (_particles.Length < count)
        {
            Array.Resize(ref _particles, count);
        }

        particles[..count].CopyTo(_particles);
        _count = count;
    }

    /// <summary>The emitters on the objects below this one (inactive ones too), in hierarchy order.</summary>
    private List<ParticleEmitter> ChildEmitters()
    {
        _children ??= [];
        _children.Clear();
        if (AttachedObject is { } owner)
        {
            owner.GetComponentsInChildren(includeInactive: true, _children);
            _children.Remove(this);
        }

        return _children;
    }
}
