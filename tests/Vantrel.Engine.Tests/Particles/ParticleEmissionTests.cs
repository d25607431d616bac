/*
 * Pins down when and how many particles a ParticleEmitter emits: by rate, burst, distance and
 * capacity, and across play, stop and loop. Most tests set up an emitter, call Play and hand it to
 * Counts, which steps it and returns the live count after each step, so a whole timeline is
 * compared at once. The last two look at the particles themselves, for repeatable seeds and for
 * direction and speed.
 */
using System.Numerics;
using Vantrel.Engine.Particles;

namespace Vantrel.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    /// <summary>
    /// One eighth of a second is exact in binary, so sums of steps hit times such as 0.5 and 1
    /// without rounding, and a rate of 8 gives one particle a step. Another value would shift the
    /// expected counts.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>
    /// The callback gets the zero-based step index and runs before the step, so a change it makes
    /// already affects that step's count.
    /// </summary>
    private static List<int> Counts(ParticleEmitter system, int steps, Action<int, ParticleEmitter>? before = null)
    {
        var counts = new List<int>();
        for (var i = 0; i < steps; i++)
        {
            before?.Invoke(i, system);
            system.Step(Step);
            counts.Add(system.LiveCount);
        }

        return counts;
    }

    [Fact]
    public void A_steady_rate_fills_up_to_rate_times_lifetime_and_stays_there()
    {
        var system = new ParticleEmitter { RateOverTime = 8f, Lifetime = 1f };
        system.Play();

        // A lifetime of 1 is eight steps. In the ninth step the first particle reaches age 1 and
        // goes as a new one comes, which holds the count at 8.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 8, 8, 8, 8], Counts(system, 12));
    }

    [Fact]
    public void Bursts_fire_at_their_times_in_every_cycle()
    {
        var system = new ParticleEmitter { RateOverTime = 0f, Lifetime = 100f, Duration = 1f };
        system.Bursts.Add(new ParticleBurst(0f, 5));
        system.Bursts.Add(new ParticleBurst(0.5f, 3, Times: 2, Every: 0.25f));
        system.Play();

        // A burst fires in the step whose end reaches its time. The second burst fires at 0.5 and
        // 0.75, the 4th and 6th steps, giving 8 and 11. The 8th step reaches 1, where the next
        // cycle begins, so the burst of 5 fires there and gives 16.
        Assert.Equal([5, 5, 5, 8, 8, 11, 11, 16, 16, 16, 16, 19, 19, 22, 22, 27], Counts(system, 16));
    }

    [Fact]
    public void Stopping_lets_live_particles_finish_and_clearing_removes_them()
    {
        var system = new ParticleEmitter { RateOverTime = 8f, Lifetime = 0.5f };
        system.Play();
        Counts(system, 6);

        system.StopEmitting();
        Assert.False(system.IsEmitting);
        Assert.True(system.IsBusy());
        // A lifetime of four steps leaves 4 particles alive at the stop, born one step apart, so
        // one expires in each of the next four steps.
        Assert.Equal([3, 2, 1, 0, 0], Counts(system, 5));
        Assert.False(system.IsBusy());

        system.Play();
        Counts(system, 3);
        system.StopAndClear();
        Assert.Equal(0, system.LiveCount);
    }

    [Fact]
    public void With_emission_off_the_clock_runs_but_nothing_is_emitted()
    {
        var system = new ParticleEmitter { RateOverTime = 8f, Lifetime = 10f };
        system.Play();

        var counts = Counts(system, 6, (i, s) => s.EmissionOn = i >= 3);

        // The steps with emission off build up no backlog: the fourth adds one particle, not four.
        // Time still counts all six steps, 6 times 0.125 = 0.75.
        Assert.Equal([0, 0, 0, 1, 2, 3], counts);
        Assert.Equal(0.75f, system.Time);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_after_its_duration()
    {
        var system = new ParticleEmitter { RateOverTime = 8f, Lifetime = 10f, Duration = 0.5f, Loops = false };
        system.Play();

        Assert.Equal([1, 2, 3, 4, 4, 4], Counts(system, 6));
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void Playing_a_playing_system_does_not_restart_its_cycle()
    {
        var system = new ParticleEmitter { RateOverTime = 0f, Lifetime = 10f };
        system.Bursts.Add(new ParticleBurst(0f, 4));
        system.Play();
        system.Step(Step);

        system.Play();
        system.Step(Step);

        // A restarted cycle would fire the burst at time 0 again and give 8.
        Assert.Equal(4, system.LiveCount);
    }

    [Fact]
    public void The_emitter_moving_emits_by_distance()
    {
        var owner = new SceneObject("emitter");
        var system = new ParticleEmitter { RateOverTime = 0f, RateOverDistance = 2f, Lifetime = 10f, Speed = 0f };
        owner.AddComponent(system);
        system.Play();

        var counts = Counts(system, 4, (i, _) => owner.Transform.Position = new Vector3(i * 1.25f, 0f, 0f));

        // The first step only notes where the emitter is; then 2.5 particles a step, the halves carried over.
        Assert.Equal([0, 2, 5, 7], counts);
        // Zero speed leaves particles where they were born, and the first ones come when the
        // emitter is already at 1.25.
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.X >= 1.25f));
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit()
    {
        var system = new ParticleEmitter { RateOverTime = 800f, Lifetime = 10f, Capacity = 150 };
        system.Play();

        // Each step is due 100 particles; the second is cut to the 50 that still fit, not dropped
        // whole.
        Assert.Equal([100, 150, 150], Counts(system, 3));
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles()
    {
        static Particle[] Run(int seed)
        {
            var system = new ParticleEmitter { Seed = seed, Speed = new ParticleRange(1f, 3f), Size = new ParticleRange(0.1f, 0.2f), SpawnRadius = 0.5f };
            system.Play();
            for (var i = 0; i < 10; i++)
            {
                system.Step(Step);
            }

            return system.Particles.ToArray();
        }

        Assert.Equal(Run(5), Run(5));
        // Speed, size and spawn position are all drawn at random here. This check shows that the
        // seed really matters, and it would fail if both runs were empty.
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void Particles_fly_within_the_spread_around_the_direction()
    {
        var system = new ParticleEmitter { RateOverTime = 80f, Direction = Vector2.UnitX, SpreadAngle = 60f, Speed = 2f, Seed = 3 };
        system.Play();
        Counts(system, 4);

        Assert.All(system.Particles.ToArray(), p =>
        {
            // SpreadAngle is the whole opening, so 60 degrees allows 30 to each side. Aiming along
            // +X puts the middle at 0 degrees, far from where Atan2 jumps between 180 and -180.
            var degrees = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            Assert.InRange(degrees, -30f, 30f);
            Assert.Equal(2f, p.Velocity.Length(), 4);
        });
    }
}
