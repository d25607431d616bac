/*
 * Checks that a pooled particle effect plays once and goes back to its pool when its time is up.
 * Time moves only through the scene host's steps.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Pools;

public sealed class ParticleSystemPooledTests : IDisposable
{
    private readonly PoolScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Play_starts_the_effect_and_returns_the_object_after_the_duration()
    {
        var burst = _scene.MakeTemplate("Burst", root =>
        {
            root.AddComponent<FakeParticles>();
            root.AddComponent<ParticleSystemPooled>();
        });
        var instance = _scene.Default.Create(burst);

        instance.GetComponent<ParticleSystemPooled>()!.Play(0.5f);
        // 0.4 s is short of the 0.5 s duration, so the object must still be active.
        _scene.Host.StepSeconds(0.4);

        Assert.Equal(1, instance.GetComponent<FakeParticles>()!.Plays);
        Assert.True(instance.ActiveSelf);

        // Brings the total to about 0.6 s, past the duration, so the instance should be idle in
        // its pool.
        _scene.Host.StepSeconds(0.2);
        Assert.True(PoolScene.PoolOf(_scene.Root.Transform, burst).IsIdle(instance));
    }
}
