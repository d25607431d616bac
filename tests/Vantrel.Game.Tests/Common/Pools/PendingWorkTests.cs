/*
 * Hands an instance out, starts some delayed work on it, returns it early and hands it out again,
 * then lets enough time pass for the old work to have fired. The theory runs this for several
 * kinds of work, for an instance deactivated before its return, and for the world-UI service. Two
 * facts cover the other side: an instance that returns itself reaches the pool it came from, and
 * work begun for the current owner still completes. Time moves only when a test steps the host, so
 * the order of steps decides what is pending at each return.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Tweening;

namespace Vantrel.Game.Tests.Pools;

/// <summary>
/// What an earlier owner left pending on a pooled instance (a timed return, a delayed invocation, a
/// tween, a return routine) must not reach the instance once it has been returned and handed to a
/// new owner.
/// </summary>
public sealed class PendingWorkTests : IDisposable
{
    private static readonly Vector3 _newPlace = new(2f, 0f, 0f);

    private readonly PoolScene _scene = new();
    private readonly Template _effect;

    public PendingWorkTests()
    {
        _effect = _scene.MakeTemplate("Effect", root =>
        {
            root.AddComponent<ParticleEmitter>();
            root.AddComponent<ParticleSystemPooled>();
            root.Transform.Find("Shine")!.SceneObject.AddComponent<Nudger>();
        });
    }

    public void Dispose() => _scene.Dispose();

    public static TheoryData<string, bool, bool> Cases()
    {
        var cases = new TheoryData<string, bool, bool>();
        foreach (var work in new[] { "timed return", "delayed invocation on a child", "tween", "tween on a child's component", "return routine" })
        {
            cases.Add(work, false, false);
            cases.Add(work, true, false);  // the first owner deactivated it before returning it
            cases.Add(work, false, true);  // a world-UI instance
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Instance_returned_early_and_handed_to_a_new_owner_keeps_its_place_when_the_old_timer_would_have_fired(
        string work, bool deactivatedFirst, bool worldUI)
    {
        var pools = worldUI ? _scene.WorldUI : _scene.Default;
        var first = pools.Create(_effect);
        var shine = first.Transform.Find("Shine")!;
        switch (work)
        {
            case "timed return":
                first.GetComponent<ParticleSystemPooled>()!.Play(1f);
                break;
            case "delayed invocation on a child":
                shine.SceneObject.GetComponent<Nudger>()!.Invoke(nameof(Nudger.Nudge), 1f);
                break;
            case "tween":
                first.Transform.TweenPosition(new Vector3(5f, 5f, 0f), 1f);
                break;
            case "tween on a child's component":
                var nudger = shine.SceneObject.GetComponent<Nudger>()!;
                // WithTarget ties the delayed call to the nudger component, so this case covers a
                // tween whose target is a component on a child, not the root's transform.
                _scene.Host.Runtime.Tweens.CallAfter(1f, nudger.Nudge).WithTarget(nudger);
                break;
            case "return routine":
                var manager = (ObjectPoolManager)_scene.Default;
                // The delayed return is started by hand as a routine on the runtime, which needs
                // the concrete manager because the interface variable is cast to reach
                // InternalDestroy.
                _scene.Host.Runtime.Routines.Start(manager.InternalDestroy(first, 1f));
                break;
        }

        _scene.Host.StepSeconds(0.3);
        if (deactivatedFirst)
        {
            first.SetActive(false);
        }

        pools.Destroy(first);
        // Time passes between return and reuse, so the work also has a chance to act on the
        // instance while it is idle.
        _scene.Host.StepSeconds(0.1);
        var second = pools.Create(_effect, _newPlace, Quaternion.Identity);
        // The work was due at 1 s. The reuse happens at 0.3 + 0.1 = 0.4 s and this step ends at
        // 1.6 s, so the due moment falls well inside the second owner's time.
        _scene.Host.StepSeconds(1.2);

        // The remaining checks mean something only if the pool gave back the very same object; a
        // fresh one would pass them whatever the old work did.
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.False(second.GetComponent<PooledInstance>()!.Pool.IsIdle(second));
        Assert.Equal(_newPlace, second.Transform.Position);
        // A leaked Nudge would leave the child at (0, 1, 0), which the root's position alone would
        // not show.
        Assert.Equal(Vector3.Zero, shine.LocalPosition);
    }

    [Fact]
    public void World_ui_instance_returning_itself_through_the_default_service_goes_back_to_its_own_pool()
    {
        var popup = _scene.MakeTemplate("Popup", root => root.AddComponent(new DespawnAfer { delay = 0.5f }));
        var first = _scene.WorldUI.Create(popup);

        // The component's delay is 0.5 s, so by 0.6 s the popup has returned itself without the
        // test calling Destroy.
        _scene.Host.StepSeconds(0.6);

        Assert.False(first.IsDestroyed);
        Assert.True(first.GetComponent<PooledInstance>()!.Pool.IsIdle(first));
        Assert.Same(first, _scene.WorldUI.Create(popup));
    }

    [Fact]
    public void Work_started_for_the_current_hand_out_still_runs()
    {
        var instance = _scene.Default.Create(_effect);
        instance.GetComponent<ParticleSystemPooled>()!.Play(0.8f);
        instance.Transform.TweenPosition(_newPlace, 0.5f);

        // At 0.6 s the 0.5 s tween is finished but the 0.8 s play time is not, so the position is
        // read before the return. The next step reaches 0.9 s.
        _scene.Host.StepSeconds(0.6);
        Assert.Equal(_newPlace, instance.Transform.Position);

        _scene.Host.StepSeconds(0.3);
        Assert.True(instance.GetComponent<PooledInstance>()!.Pool.IsIdle(instance));
    }

    /// <summary>Moves its object when invoked.</summary>
    private sealed class Nudger : SceneComponent
    {
        public void Nudge() => Transform.LocalPosition += new Vector3(0f, 1f, 0f);
    }
}
