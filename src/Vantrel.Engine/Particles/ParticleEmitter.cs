using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Particles;

/// <summary>
/// Emits and simulates small sprite particles in the x-y plane at its object's position, in world
/// space (particles stay where they were emitted when the emitter moves). A renderer draws
/// <see cref="Particles"/> as small sprites of their current size and colour.
/// </summary>
/// <remarks>
/// Between <see cref="Play"/> and <see cref="StopEmitting"/> (or the end of a non-looping
/// <see cref="Duration"/>) the emitter's clock runs and, while <see cref="EmissionOn"/>, it emits
/// at <see cref="RateOverTime"/>, <see cref="RateOverDistance"/> and its bursts. Every
/// <see cref="Step"/> ages and moves the live particles, removes the dead, emits, then recomputes
/// sizes and colours; in a running scene the per-frame callback steps it by the scaled frame delta
/// while it is enabled on an active object. Random draws come from a generator seeded with
/// <see cref="Seed"/>, so an emitter replays the same way. Play, stop and clear act on the emitters
/// below the object too unless told otherwise.
/// </remarks>
public partial class ParticleEmitter : SceneComponent, IFrameCallback
{
    private Particle[] _particles = [];
    private int _count;
    private int _capacity = 1000;
    private float _duration = 5f;
    private float _time;
    private float _rateCarry;
    private float _distanceCarry;
    private Vector3 _lastEmitterPosition;
    private bool _hasLastPosition;
    private int _seed;
    private Random _random = new(0);

    /// <summary>Seconds of one emission cycle (default 5); above 0.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is a finite number of seconds above 0.");
    }

    /// <summary>Whether emission starts a new cycle after each <see cref="Duration"/> (default true).</summary>
    public bool Loops { get; set; } = true;

    /// <summary>Whether the emitter plays by itself when its component starts (default false).</summary>
    public bool PlayOnStart { get; set; }

    public ParticleRange Lifetime { get; set; } = 1f;

    public ParticleRange Speed { get; set; } = 1f;

    public ParticleRange Size { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour factor at birth, blended towards <see cref="EndColor"/> at death (default white: no change).</summary>
    public Color BirthColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The size factor at birth, blended towards <see cref="EndSize"/> at death (default 1).</summary>
    public float BirthSize { get; set; } = 1f;

    public float EndSize { get; set; } = 1f;

    /// <summary>The central direction particles fly in (default up); only its x and y count.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>The spread of directions around <see cref="Direction"/> in degrees (default 360: every way).</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the emitter (default 0: at its position).</summary>
    public float SpawnRadius { get; set; }

    /// <summary>A factor on the 9.81 units/s² downward pull (default 0: none).</summary>
    public float GravityFactor { get; set; }

    /// <summary>A factor on every step's time (default 1).</summary>
    public float TimeFactor { get; set; } = 1f;

    /// <summary>The most particles alive at once (default 1000); emission beyond it is dropped.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _capacity = value;
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Seeds the emitter's random draws; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    /// <summary>Whether the emitter's clock runs: from <see cref="Play"/> to a stop or the end of a non-looping duration.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _time;

    public int LiveCount => _count;

    /// <summary>The live particles, oldest first, for drawing; valid until the next step or change.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Whether it is playing or still has live particles (or, with children, any emitter below does).</summary>
    public bool IsBusy(bool withChildren = true)
    {
        if (IsEmitting || _count > 0)
        {
            return true;
        }

        if (withChildren)
        {
            foreach (var child in ChildEmitters())
            {
                if (child.IsBusy(withChildren: false))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Starts the clock from the beginning of a cycle; an emitter already playing goes on unchanged.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
        {
            foreach (var child in ChildEmitters())
            {
                child.PlaySelf();
            }
        }
    }

    /// <summary>Stops the clock; the live particles finish their lives.</summary>
    public void StopEmitting(bool withChildren = true) => StopAll(withChildren, clear: false);

    /// <summary>Stops the clock and removes every live particle.</summary>
    public void StopAndClear(bool withChildren = true) => StopAll(withChildren, clear: true);

    /// <summary>Removes every live particle; the clock is not touched.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren)
        {
            foreach (var child in ChildEmitters())
            {
                child._count = 0;
            }
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var origin = EmitterPosition();
        for (var i = 0; i < count && _count < _capacity; i++)
        {
            Spawn(origin);
        }
    }

    /// <summary>
    /// Advances the emitter by <paramref name="deltaTime"/> seconds (times <see cref="TimeFactor"/>):
    /// ages, moves and removes particles, runs the emission clock and recomputes sizes and colours.
    /// </summary>
    public void Step(float deltaTime)
    {
        var dt = deltaTime * TimeFactor;
        if (!(dt > 0f) || !float.IsFinite(dt))
        {
            return;
        }

        AgeAndMove(dt);
        if (IsEmitting)
        {
            RunEmission(dt);
        }

        Refresh(0, _count);
    }

    /// <summary>Steps by the frame's scaled delta while the component is enabled on an active object.</summary>
    void IFrameCallback.OnFrame() => Step(Clock.DeltaTime);

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play(withChildren: false);
        }
    }

    private void PlaySelf()
    {
        if (IsEmitting)
        {
            return;
        }

        IsEmitting = true;
        _time = 0f;
        _rateCarry = 0f;
        _distanceCarry = 0f;
        _hasLastPosition = false;
        _pendingStart = true;
    }

    private void StopAll(bool withChildren, bool clear)
    {
        StopSelf(clear);
        if (withChildren)
        {
            foreach (var child in ChildEmitters())
            {
                child.StopSelf(clear);
            }
        }
    }

    private void StopSelf(bool clear)
    {
        IsEmitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    private Vector3 EmitterPosition() => AttachedObject?.Transform.Position ?? Vector3.Zero;

    private void AgeAndMove(float dt)
    {
        var pull = new Vector3(0f, -9.81f * GravityFactor * dt, 0f);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.TimeLeft -= dt;
            if (particle.TimeLeft <= 0f)
            {
                continue;
            }

            particle.Velocity += pull;
            particle.Position += particle.Velocity * dt;
            if (kept != i)
            {
                _particles[kept] = particle;
            }

            kept++;
        }

        _count = kept;
    }

    /// <summary>Recomputes the current size and colour of particles from their start values and age.</summary>
    private void Refresh(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            ref var particle = ref _particles[i];
            var age = particle.AgeFraction;
            particle.Size = particle.BaseSize * (BirthSize + ((EndSize - BirthSize) * age));
            particle.Color = particle.StartColor * Color.Lerp(BirthColor, EndColor, age);
        }
    }
}
