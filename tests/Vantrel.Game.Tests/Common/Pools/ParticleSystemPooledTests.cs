/*
 * Checks that a pooled particle effect keeps emitting while its play time runs and lies idle in
 * its pool once that time has passed.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Particles;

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
            root.AddComponent<ParticleEmitter>();
            root.AddComponent<ParticleSystemPooled>();
        });
        var instance = _scene.Default.Create(burst);

        instance.GetComponent<ParticleSystemPooled>()!.Play(0.5f);
        _scene.Host.StepSeconds(0.4);

        Assert.True(instance.GetComponent<ParticleEmitter>()!.IsEmitting);
        Assert.True(instance.ActiveSelf);

        // The first step ended at 0.4 s, short of the 0.5 s play time; this one brings the total
        // to 0.6 s, past it.
        _scene.Host.StepSeconds(0.2);
        Assert.True(PoolScene.PoolOf(_scene.Root.Transform, burst).IsIdle(instance));
    }
}
