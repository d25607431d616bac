namespace Vantrel.Engine.Particles;

/// <summary>A start value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> for each particle; a single number converts to a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Draw(Random random) => Min == Max ? Min : Min + ((Max - Min) * random.NextSingle());
}
