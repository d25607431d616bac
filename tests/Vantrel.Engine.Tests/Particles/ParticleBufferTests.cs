using System.Numerics;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Particles;

public class ParticleBufferTests
{
    private static ParticleSystem Burst(int count, float lifetime = 1f)
    {
        var system = new ParticleSystem { RateOverTime = 0f, StartLifetime = lifetime, StartColor = new Color(1f, 0.5f, 0.25f, 1f) };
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

        var particle = system.Particles[0];
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.75f), particle.Color);
        Assert.Equal(particle.StartSize * 1.5f, particle.Size, 5);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), particle.StartColor);
    }

    [Fact]
    public void Start_colours_written_back_through_the_buffer_stay()
    {
        var system = Burst(4);
        var buffer = new Particle[system.ParticleCount];
        var read = system.GetParticles(buffer);
        Assert.Equal(4, read);

        for (var i = 0; i < read; i++)
        {
            buffer[i].StartColor = buffer[i].Color.WithAlpha(0.5f);
        }

        system.SetParticles(buffer);
        system.Step(0.1f);

        Assert.All(system.Particles.ToArray(), p => Assert.Equal(0.5f, p.Color.A));
    }

    [Fact]
    public void A_particle_written_with_no_life_left_goes_at_the_next_step()
    {
        var system = Burst(3);
        Span<Particle> buffer = stackalloc Particle[3];
        system.GetParticles(buffer);
        buffer[1].RemainingLifetime = 0f;
        buffer[0].Position = new Vector3(9f, 0f, 0f);
        buffer[0].Velocity = Vector3.Zero;

        system.SetParticles(buffer);
        system.Step(0.01f);

        Assert.Equal(2, system.ParticleCount);
        Assert.Equal(9f, system.Particles[0].Position.X);
    }

    [Fact]
    public void A_short_buffer_gets_the_oldest_particles_and_setting_fewer_removes_the_rest()
    {
        var system = Burst(5);
        var buffer = new Particle[2];

        Assert.Equal(2, system.GetParticles(buffer));
        system.SetParticles(buffer);

        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Emitting_by_hand_works_without_playing()
    {
        var system = new ParticleSystem { StartLifetime = 1f };

        system.Emit(3);

        Assert.Equal(3, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        system.Clear();
        Assert.False(system.IsAlive());
    }
}
