/*
 * Runs ParticleEmitter as a component in a hosted scene, where frames drive it instead of direct
 * Step calls. Each test adds emitters to scene objects, advances the host with StepFrames and
 * reads the live counts. It covers starting by itself, passing calls down the object tree, and
 * pausing while inactive.
 */
using Vantrel.Engine.Particles;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Particles;

public sealed class ParticleLifecycleTests : IDisposable
{
    /// <summary>
    /// A frame of 0.125 seconds at the rate of 8 used below emits one particle, so live counts
    /// equal frames emitted. xUnit makes a new instance of the class for each test, so no scene is
    /// shared between them.
    /// </summary>
    private readonly HostFixture _fixture = new(frameDelta: 0.125);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_system_set_to_play_on_start_emits_from_its_first_frame()
    {
        var system = _fixture.Scene.CreateObject("smoke").AddComponent(new ParticleEmitter { PlayOnStart = true, RateOverTime = 8f, Lifetime = 10f });

        _fixture.Host.StepFrames(4);

        Assert.True(system.IsEmitting);
        // Four particles after four frames means that the first frame emitted as well; a start
        // delayed by one frame would give 3.
        Assert.Equal(4, system.LiveCount);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_systems_below()
    {
        var parent = _fixture.Scene.CreateObject("effect");
        var top = parent.AddComponent(new ParticleEmitter { RateOverTime = 8f, Lifetime = 10f });
        var child = _fixture.Scene.CreateObject("sparks", parent.Transform).AddComponent(new ParticleEmitter { RateOverTime = 8f, Lifetime = 10f });
        var grandchild = _fixture.Scene.CreateObject("embers", child.Transform).AddComponent(new ParticleEmitter { RateOverTime = 8f, Lifetime = 10f });

        top.Play();
        _fixture.Host.StepFrames(2);
        Assert.Equal([2, 2, 2], new[] { top, child, grandchild }.Select(s => s.LiveCount));

        top.StopEmitting(withChildren: false);
        Assert.True(child.IsEmitting);
        // The top system has already stopped by itself, yet this call must still go down the tree.
        // The grandchild, two levels below, shows that the calls reach past direct children.
        top.StopEmitting();
        Assert.False(grandchild.IsEmitting);
        Assert.True(top.IsBusy());

        top.Clear();
        Assert.False(top.IsBusy());
        Assert.Equal(0, grandchild.LiveCount);
    }

    [Fact]
    public void An_inactive_system_is_not_stepped()
    {
        var system = _fixture.Scene.CreateObject("smoke").AddComponent(new ParticleEmitter { RateOverTime = 8f, Lifetime = 10f });
        system.Play();
        _fixture.Host.StepFrames(1);

        system.SceneObject.SetActive(false);
        _fixture.Host.StepFrames(3);

        // Three more steps would have made 4; the long lifetime rules out particles lost to age.
        Assert.Equal(1, system.LiveCount);
    }
}
