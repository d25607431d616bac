using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Particles;

public partial class ParticleEmitter
{
    private static readonly Rect _unitSquare = new(-0.5f, -0.5f, 1f, 1f);

    /// <summary>The sprite each particle is drawn with, tinted by its colour and scaled to its size; null for a plain round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Where the particles are drawn among the sprites: higher draws later (over).</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// The world rectangle (x-y plane) that holds every live particle with its size; an empty
    /// rectangle at the emitter when none is alive. Renderers use it to skip emitters out of view.
    /// </summary>
    public Rect WorldBounds()
    {
        if (_count == 0)
        {
            var at = EmitterPosition();
            return new Rect(at.X, at.Y, 0f, 0f);
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var half = particle.Size * 0.5f;
            minX = MathF.Min(minX, particle.Position.X - half);
            minY = MathF.Min(minY, particle.Position.Y - half);
            maxX = MathF.Max(maxX, particle.Position.X + half);
            maxY = MathF.Max(maxY, particle.Position.Y + half);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Draws every live particle through <paramref name="painter"/>, whose transform maps world units to
    /// target pixels: a square of the particle's current size centred on it and turned by its rotation,
    /// showing <see cref="Sprite"/> tinted by its current colour, or a round dot of that colour. Particles
    /// live in world space, so the emitter's own transform plays no part. Fully transparent particles are
    /// skipped.
    /// </summary>
    public void Draw(Painter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            if (!(particle.Color.A > 0f) || !(particle.Size > 0f))
            {
                continue;
            }

            var center = new Vector2(particle.Position.X, particle.Position.Y);
            var half = particle.Size * 0.5f;
            if (Sprite is null)
            {
                painter.FillCircle(center, half, particle.Color);
                continue;
            }

            // The sprite is drawn over a unit square scaled to the particle, so a cached shape is keyed by
            // the drawn pixel size in coarse steps, not by every particle's exact size.
            var placement = Matrix3x2.CreateScale(particle.Size) * Matrix3x2.CreateRotation(particle.Rotation * Rotations.DegreesToRadians) * Matrix3x2.CreateTranslation(center);
            painter.PushTransform(placement);
            Sprite.Draw(painter, _unitSquare, particle.Color);
            painter.PopTransform();
        }
    }
}
