/*
 * Extension methods that read and write an emitter's EmissionOn, RateOverTime and RateOverDistance
 * directly, keeping no state of their own. Each checks for null first, because an extension call
 * on a null emitter still enters the method, and throws ArgumentNullException.
 */
using Vantrel.Engine.Particles;

namespace Vantrel.Common;

/// <summary>The emission switches and rates of a particle emitter.</summary>
public static class ParticleSystemExtension
{
    /// <summary>
    /// Sets only the switch; the two rates are not written here.
    /// </summary>
    public static void EnableEmission(this ParticleEmitter ps, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ps.EmissionOn = enabled;
    }

    /// <summary>Particles emitted per second.</summary>
    public static float GetTimeEmissionRate(this ParticleEmitter ps)
    {
        ArgumentNullException.ThrowIfNull(ps);
        return ps.RateOverTime;
    }

    /// <summary>
    /// Passes the rate on as given, without clamping.
    /// </summary>
    public static void SetTimeEmissionRate(this ParticleEmitter ps, float rate)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ps.RateOverTime = rate;
    }

    /// <summary>Particles emitted per unit the emitter moves.</summary>
    public static float GetDistanceEmissionRate(this ParticleEmitter ps)
    {
        ArgumentNullException.ThrowIfNull(ps);
        return ps.RateOverDistance;
    }

    public static void SetDistanceEmissionRate(this ParticleEmitter ps, float rate)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ps.RateOverDistance = rate;
    }
}
