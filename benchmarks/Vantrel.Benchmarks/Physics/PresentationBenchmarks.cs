/*
 * Builds three independent workloads once, then advances one of them by a fixed 1/60 s per
 * benchmark call. State carries over from call to call, so setup brings the particles to a steady
 * population first. The animator and mixer benchmarks both count calls in the same field, which
 * decides when triggers fire and which volume is set.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Particles;

namespace Vantrel.Benchmarks.Physics;

/// <summary>
/// A frame's work of the presentation stand-ins in steady state: a particle system holding about a
/// thousand live particles, a thousand animators whose trigger fires a transition every 30 frames,
/// and a mixer with a hundred playing sources whose listener volume changes every frame.
/// </summary>
[MemoryDiagnoser]
public class PresentationBenchmarks
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Hashed once, so firing passes a ready number; the text must match the trigger added to the
    /// graph.
    /// </summary>
    private static readonly int _hit = Animator.HashOf("Hit");

    private ParticleEmitter _particles = null!;
    private Animator[] _animators = null!;
    private AudioOutput _output = null!;
    private ManualAudioClock _clock = null!;
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        // 1000 particles a second living 1 s settle near 1000 alive, half the capacity.
        _particles = new ParticleEmitter { RateOverTime = 1000f, Lifetime = 1f, Capacity = 2000, GravityFactor = 1f, EndColor = new Vantrel.Engine.Rendering.Color(1f, 1f, 1f, 0f) };
        _particles.Play();
        // 120 steps of 1/60 s make 2 s, twice the lifetime, so expiries already balance births
        // when measuring starts.
        for (var i = 0; i < 120; i++)
        {
            _particles.Step(Frame);
        }

        var controller = new AnimatorGraph("hurt").AddTrigger("Hit").AddFloat("Amount");
        var idle = controller.AddNode("Idle", 1f, loop: true);
        // 0.25 s is 15 frames, half the 30 between triggers, which leaves time to return to Idle
        // before the next one.
        var hurt = controller.AddNode("Hurt", 0.25f);
        idle.LinkTo(hurt).WhenSet("Hit");
        hurt.LinkTo(idle).AfterPlayed();
        _animators = new Animator[1000];
        for (var i = 0; i < _animators.Length; i++)
        {
            _animators[i] = new Animator { Graph = controller };
        }

        _clock = new ManualAudioClock();
        _output = new AudioOutput(_clock);
        for (var i = 0; i < 100; i++)
        {
            var source = new AudioEmitter { Clip = new SoundClip($"loop{i}", 2f), Loop = true };
            _output.Add(source);
            source.Play();
            source.PlayOverlay(new SoundClip("shot", 1000f));
        }
    }

    [Benchmark]
    public void ParticleStep() => _particles.Step(Frame);

    [Benchmark]
    public void AnimatorAdvance()
    {
        // Pre-incremented, so the first firing comes on call 30, then 60.
        var fire = ++_frames % 30 == 0;
        foreach (var animator in _animators)
        {
            if (fire)
            {
                animator.FireTrigger(_hit);
            }

            animator.Advance(Frame);
        }
    }

    [Benchmark]
    public void MixerUpdate()
    {
        _clock.Advance(Frame);
        // Alternates 0.5 and 0.6 by the counter's lowest bit, so each update sees a changed
        // volume.
        _output.ListenerVolume = (_frames++ & 1) == 0 ? 0.5f : 0.6f;
        _output.Update();
    }
}
