namespace Vantrel.Engine.Particles;

/// <summary>
/// <see cref="Count"/> particles emitted at once <see cref="At"/> seconds into each cycle of the
/// emitter, <see cref="Times"/> times in all, <see cref="Every"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float At, int Count, int Times = 1, float Every = 0f);
