/*
 * Turns the emitter's clock into new particles: Step calls RunEmission after ageing the old ones,
 * and only while the emitter plays. RunEmission cuts the step into windows that end at cycle
 * boundaries, fires the bursts in each window, then emits the rate and distance share once for the
 * whole step. Both routes meet in EmitAt, which appends through Spawn to the particle array and
 * count shared with the rest of the class.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Particles;

public partial class ParticleEmitter
{
    private readonly List<ParticleBurst> _bursts = [];
    private bool _pendingStart;

    /// <summary>The emission switch: while off, a playing emitter's clock runs but emits nothing (default on).</summary>
    public bool EmissionOn { get; set; } = true;

    /// <summary>Particles per second while emitting (default 10).</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per world unit the emitter moves while emitting (default 0).</summary>
    public float RateOverDistance { get; set; }

    /// <summary>The bursts of each cycle; edit the list to add or remove them.</summary>
    public IList<ParticleBurst> Bursts => _bursts;

    private void RunEmission(float dt)
    {
        var origin = EmitterPosition();
        // PlaySelf clears the flag, so ground covered before the first step after Play counts as
        // no movement and emits nothing by distance.
        var moved = _hasLastPosition ? Vector3.Distance(origin, _lastEmitterPosition) : 0f;
        _lastEmitterPosition = origin;
        _hasLastPosition = true;

        // The first step after Play includes time 0, so a burst at 0 fires; later windows are half-open.
        var from = _time;
        var inclusive = _pendingStart;
        _pendingStart = false;
        var to = _time + dt;
        // A long step may cross several cycles: with a duration of 5, time 4 and dt 7, the windows
        // are 4 to 5, 0 to 5 and 0 to 1, leaving the clock at 1.
        while (to >= _duration)
        {
            EmitBursts(from, _duration, inclusive, origin);
            if (!Loops)
            {
                _time = _duration;
                EmitContinuous(dt, moved, origin);
                IsEmitting = false;
                return;
            }

            to -= _duration;
            from = 0f;
            inclusive = true;
        }

        EmitBursts(from, to, inclusive, origin);
        _time = to;
        EmitContinuous(dt, moved, origin);
    }

    private void EmitContinuous(float dt, float moved, Vector3 origin)
    {
        if (!EmissionOn)
        {
            return;
        }

        // Fractions carry over between steps: rate 10 at dt 0.016 adds 0.16, so the seventh step
        // reaches 1.12, emits one and keeps 0.12. While emission is off nothing accrues.
        _rateCarry += RateOverTime * dt;
        _distanceCarry += RateOverDistance * moved;
        var count = (int)_rateCarry + (int)_distanceCarry;
        _rateCarry -= (int)_rateCarry;
        _distanceCarry -= (int)_distanceCarry;
        EmitAt(count, origin);
    }

    private void EmitBursts(float from, float to, bool inclusive, Vector3 origin)
    {
        if (!EmissionOn)
        {
            return;
        }

        foreach (var burst in _bursts)
        {
            // A Times below 1 still fires once.
            var times = Math.Max(1, burst.Times);
            for (var k = 0; k < times; k++)
            {
                var at = burst.At + (k * burst.Every);
                if ((at > from || (inclusive && at == from)) && at <= to && at < _duration + float.Epsilon)
                {
                    EmitAt(burst.Count, origin);
                }
            }
        }
    }

    private void EmitAt(int count, Vector3 origin)
    {
        var first = _count;
        for (var i = 0; i < count && _count < _capacity; i++)
        {
            Spawn(origin);
        }

        Refresh(first, _count);
    }

    private void Spawn(Vector3 origin)
    {
        if (_particles.Length == _count)
        {
            // Callers ensure the count is below capacity, so the doubled, capped size always has
            // room for one more.
            Array.Resize(ref _particles, Math.Min(_capacity, Math.Max(16, _particles.Length * 2)));
        }

        var heading = MathF.Atan2(Direction.Y, Direction.X) + ((_random.NextSingle() - 0.5f) * SpreadAngle * Rotations.DegreesToRadians);
        var way = new Vector3(MathF.Cos(heading), MathF.Sin(heading), 0f);
        var offset = Vector3.Zero;
        if (SpawnRadius > 0f)
        {
            var angle = _random.NextSingle() * MathF.Tau;
            // The square root spreads particles evenly over the disc's area; without it they would
            // crowd the centre.
            var reach = SpawnRadius * MathF.Sqrt(_random.NextSingle());
            offset = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
        }

        // Draw order is part of what a seed replays, so reordering these calls changes the
        // sequence.
        var lifetime = Lifetime.Draw(_random);
        var size = Size.Draw(_random);
        _particles[_count++] = new Particle
        {
            Position = origin + offset,
            Velocity = way * Speed.Draw(_random),
            BaseSize = size,
            Size = size,
            StartColor = StartColor,
            Color = StartColor,
            Lifetime = lifetime,
            TimeLeft = lifetime,
        };
    }
}
