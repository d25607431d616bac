using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Particles;

/// <summary>
/// One live particle as the buffer holds it: world position and velocity, turn, sizes, colours and
/// lifetime. The current <see cref="Color"/> and <see cref="Size"/> are recomputed on every step from
/// the start values and the emitter's over-lifetime factors, so write the start values to change them
/// for good.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Degrees about z.</summary>
    public float Rotation { get; set; }

    public float BaseSize { get; set; }

    public float Size { get; set; }

    public Color StartColor { get; set; }

    public Color Color { get; set; }

    /// <summary>Seconds the particle lives in all.</summary>
    public float Lifetime { get; set; }

    /// <summary>Seconds left; the particle is removed at the step that takes it to 0 or below.</summary>
    public float TimeLeft { get; set; }

    /// <summary>How far through its life the particle is, 0 at birth and 1 at death.</summary>
    public readonly float AgeFraction => Lifetime > 0f ? Math.Clamp(1f - (TimeLeft / Lifetime), 0f, 1f) : 1f;
}
