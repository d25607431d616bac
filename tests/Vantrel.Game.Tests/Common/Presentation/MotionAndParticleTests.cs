/*
 * Drives rotators, indexed emitters and particle fades in a stepped scene and measures angles,
 * live counts and alpha values. Each test builds its own scene and disposes it at the end. The
 * Emitter helper fixes the particle settings so that counts and alphas depend on the component
 * under test, and Alphas reads the colours of the live particles.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;
using Vantrel.Pelto;

namespace Vantrel.Game.Tests.Presentation;

public sealed class MotionAndParticleTests
{
    [Fact]
    public void A_rotator_turns_by_its_amount_per_second_times_its_speed_factor()
    {
        using var scene = new PresentationScene();
        var euler = scene.Scene.CreateObject("Euler");
        // The expected turn in one second is 45 degrees times the factor 2, which is 90. The other
        // rotator sets no factor and turns by its plain 30.
        euler.AddComponent(new Rotate { amount = new Vector3(0f, 0f, 45f), eulerAngles = true, speedFactor = 2f });
        var world = scene.Scene.CreateObject("World");
        world.AddComponent(new Rotate { amount = new Vector3(0f, 0f, 30f) });
        // One frame runs before the start angles are read, so the measured second begins with both
        // rotators already running.
        scene.Host.StepFrames(1);
        var startEuler = euler.Transform.LocalEulerAngles.Z;
        var startWorld = world.Transform.EulerAngles.Z;

        scene.Host.StepSeconds(1);

        // Comparing normalized differences keeps the result independent of the start angle and of
        // a wrap past a full turn.
        Assert.Equal(90f, Rotations.NormalizeDegrees(euler.Transform.LocalEulerAngles.Z - startEuler), 0.5f);
        Assert.Equal(30f, Rotations.NormalizeDegrees(world.Transform.EulerAngles.Z - startWorld), 0.5f);
    }

    [Fact]
    public void A_world_rotator_overwrites_a_rotation_made_by_someone_else()
    {
        using var scene = new PresentationScene();
        var spinner = scene.Scene.CreateObject("Spinner");
        spinner.AddComponent(new Rotate { amount = new Vector3(0f, 0f, 60f) });
        scene.Host.StepSeconds(0.5);
        var before = spinner.Transform.EulerAngles.Z;

        spinner.Transform.Rotation = Rotations.FromEuler(0f, 0f, 200f);
        scene.Host.StepFrames(1);

        // At 60 degrees per second one frame adds 1 degree. The result continues from the angle
        // before the assignment, not from 200, so the rotator keeps its own angle.
        Assert.Equal(before + 1f, spinner.Transform.EulerAngles.Z, 0.1f);
    }

    [Fact]
    public void Emitters_play_and_stop_by_their_place_and_an_unknown_place_is_ignored()
    {
        using var scene = new PresentationScene();
        var sparks = Emitter(scene, "Sparks");
        var smoke = Emitter(scene, "Smoke");
        // The null in the middle leaves place 1 empty while smoke stays at place 2, so a gap does
        // not shift later places.
        var emit = scene.Scene.CreateObject("Effects").AddComponent(new EmitParticles { particles = [sparks, null, smoke] });

        emit.Emit(5);
        emit.Emit(-1);
        emit.Emit(1);
        // Places 5 and -1 are out of range and place 1 is null; none of them may throw or start
        // another emitter.
        Assert.False(sparks.IsEmitting || smoke.IsEmitting);

        emit.Emit(0);
        emit.Emit(2);
        // At 20 particles per second, half a second gives sparks about ten live particles, enough
        // for the stop checks below.
        scene.Host.StepSeconds(0.5);
        Assert.True(sparks.IsEmitting && sparks.LiveCount > 0);

        // StopEmit ends emission but lets live particles remain, whereas HardStopEmit also removes
        // them; the live counts tell the two apart.
        emit.StopEmit(0);
        emit.HardStopEmit(2);
        Assert.False(sparks.IsEmitting);
        Assert.True(sparks.LiveCount > 0);
        Assert.Equal(0, smoke.LiveCount);
    }

    [Fact]
    public void A_fade_stops_the_emission_then_lowers_every_live_particle_evenly_to_nothing()
    {
        using var scene = new PresentationScene();
        var emitter = Emitter(scene, "Confetti");
        emitter.StartColor = new Color(1f, 0.5f, 0.2f, 0.8f);
        emitter.Emit(30);
        var fade = emitter.SceneObject.AddComponent(new FadeParticles { FadeTime = 1f, StartDelay = 0.5f });

        fade.FadeOut();
        Assert.False(emitter.IsEmitting);
        // The time is 0.45 s, still inside the 0.5 s start delay, so the alphas keep their initial
        // 0.8.
        scene.Host.StepSeconds(0.45);
        Assert.All(Alphas(emitter), a => Assert.Equal(0.8f, a, 0.001f));

        // The total is now 1.0 s, half way through the 1 s fade: 0.8 × 0.5 = 0.4. The range allows
        // 0.08 either way for frame timing.
        scene.Host.StepSeconds(0.55);
        Assert.Equal(30, emitter.LiveCount);
        Assert.All(Alphas(emitter), a => Assert.InRange(a, 0.32f, 0.48f));

        // At 1.6 s the delay and fade, 1.5 s together, are over.
        scene.Host.StepSeconds(0.6);
        Assert.All(Alphas(emitter), a => Assert.Equal(0f, a));
    }

    [Fact]
    public void A_fade_of_an_inactive_object_does_nothing()
    {
        using var scene = new PresentationScene();
        var emitter = Emitter(scene, "Hidden");
        emitter.Play();
        var fade = emitter.SceneObject.AddComponent(new FadeParticles { FadeTime = 1f });
        // The emitter plays before its object is deactivated, so IsEmitting would turn false if
        // the fade still reached it.
        emitter.SceneObject.SetActive(false);

        fade.FadeOut();

        Assert.True(emitter.IsEmitting);
    }

    private static ParticleEmitter Emitter(PresentationScene scene, string name)
    {
        var emitter = scene.Scene.CreateObject(name).AddComponent<ParticleEmitter>();
        // Ten seconds outlasts every stepped run here, so particles do not vanish by age while a
        // test counts them.
        emitter.Lifetime = 10f;
        emitter.Speed = 0f;
        emitter.RateOverTime = 20f;
        return emitter;
    }

    private static float[] Alphas(ParticleEmitter emitter) => [.. emitter.Particles.ToArray().Select(p => p.Color.A)];
}
