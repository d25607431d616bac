/*
 * Checks what a ParticleEmitter gives out and takes in through its particle storage. Four tests
 * start from Burst, which leaves a known number of newborn particles; the other two fill an
 * emitter that was not played, through WriteParticles or Emit. Time moves only by direct Step
 * calls, so no scene or host is needed.
 */
using System.Numerics;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Particles;

public class ParticleBufferTests
{
    /// <summary>
    /// With a zero rate, the burst at time 0 is the sole source, and the 0.25 step fires it. The
    /// particles end that step at age 0, so a test's own steps count from birth.
    /// </summary>
    private static ParticleEmitter Burst(int count, float lifetime = 1f)
    {
        var system = new ParticleEmitter { RateOverTime = 0f, Lifetime = lifetime, StartColor = new Color(1f, 0.5f, 0.25f, 1f) };
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.Play();
        system.Step(0.25f);
        return system;
    }

    [Fact]
    public void The_current_colour_and_size_follow_the_start_values_over_the_lifetime()
    {
        var system = Burst(1);
        system.EndColor = new Color(1f, 1f, 1f, 0f);
        system.EndSize = 3f;

        system.Step(0.25f);

        // A quarter of the life has passed. EndColor acts as a factor that starts at white: alpha
        // becomes 0.75, while green stays 0.5 instead of moving towards 1. EndSize is a factor
        // too: 1 + (3 - 1) times 0.25 = 1.5.
        var particle = system.Particles[0];
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.75f), particle.Color);
        Assert.Equal(particle.BaseSize * 1.5f, particle.Size, 5);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), particle.StartColor);
    }

    [Fact]
    public void Start_colours_written_back_through_the_buffer_stay()
    {
        var system = Burst(4);
        var buffer = new Particle[system.LiveCount];
        var read = system.ReadParticles(buffer);
        Assert.Equal(4, read);

        for (var i = 0; i < read; i++)
        {
            buffer[i].StartColor = buffer[i].Color.WithAlpha(0.5f);
        }

        system.WriteParticles(buffer);
        system.Step(0.1f);

        Assert.All(system.Particles.ToArray(), p => Assert.Equal(0.5f, p.Color.A));
    }

    [Fact]
    public void A_particle_written_with_no_life_left_goes_at_the_next_step()
    {
        var system = Burst(3);
        Span<Particle> buffer = stackalloc Particle[3];
        system.ReadParticles(buffer);
        // The spent particle lies between two live ones, so index 0 must survive its removal; zero
        // velocity keeps that particle's X at 9.
        buffer[1].TimeLeft = 0f;
        buffer[0].Position = new Vector3(9f, 0f, 0f);
        buffer[0].Velocity = Vector3.Zero;

        system.WriteParticles(buffer);
        system.Step(0.01f);

        Assert.Equal(2, system.LiveCount);
        Assert.Equal(9f, system.Particles[0].Position.X);
    }

    [Fact]
    public void A_short_buffer_gets_the_oldest_particles_and_setting_fewer_removes_the_rest()
    {
        var system = Burst(5);
        var buffer = new Particle[2];

        Assert.Equal(2, system.ReadParticles(buffer));
        system.WriteParticles(buffer);

        Assert.Equal(2, system.LiveCount);
    }

    [Fact]
    public void The_world_bounds_hold_every_particle_with_its_size()
    {
        var system = new ParticleEmitter { Size = 0.5f };
        system.WriteParticles(
        [
            new Particle { Position = new Vector3(1f, 2f, 0f), Size = 0.5f, TimeLeft = 1f },
            new Particle { Position = new Vector3(-3f, 4f, 9f), Size = 1f, TimeLeft = 1f },
        ]);

        // Size is a full width, so half goes to each side. X runs from -3 - 0.5 to 1 + 0.25, a
        // width of 4.75; Y runs from 2 - 0.25 to 4 + 0.5, a height of 2.75. Z plays no part.
        Assert.Equal(new Rect(-3.5f, 1.75f, 4.75f, 2.75f), system.WorldBounds());
        system.Clear();
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), system.WorldBounds());
    }

    [Fact]
    public void Emitting_by_hand_works_without_playing()
    {
        var system = new ParticleEmitter { Lifetime = 1f };

        system.Emit(3);

        Assert.Equal(3, system.LiveCount);
        Assert.False(system.IsEmitting);
        // Live particles alone make a system busy, even when it is not emitting.
        Assert.True(system.IsBusy());
        system.Clear();
        Assert.False(system.IsBusy());
    }
}
