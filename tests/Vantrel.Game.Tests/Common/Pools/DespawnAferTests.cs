/*
 * Checks that `DespawnAfer` gives a pooled object back to its pool once its delay of scaled game
 * time is over. Each test creates a popup from a template with a delay of one second, steps the
 * host's clock and looks at the popup's active state. The delay counts per hand-out: returning or
 * deactivating the object drops the running timer.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Pools;

public sealed class DespawnAferTests : IDisposable
{
    private readonly PoolScene _scene = new();
    private readonly Template _popup;

    public DespawnAferTests()
    {
        _popup = _scene.MakeTemplate("Popup", root => root.AddComponent(new DespawnAfer { delay = 1f }));
    }

    public void Dispose() => _scene.Dispose();

    private IObjectPoolService Pools => _scene.Default;

    [Fact]
    public void Each_hand_out_is_returned_after_the_delay()
    {
        var popup = Pools.Create(_popup);
        _scene.Host.StepSeconds(0.9);
        Assert.True(popup.ActiveSelf);

        _scene.Host.StepSeconds(0.2);
        Assert.False(popup.ActiveSelf);

        Assert.Same(popup, Pools.Create(_popup));
        _scene.Host.StepSeconds(1.1);
        Assert.False(popup.ActiveSelf);
        // Exactly one destroy per start shows that the timer returned the popup once for each
        // hand-out.
        Assert.Equal(["Popup:start", "Popup:destroy", "Popup:start", "Popup:destroy"], _scene.Journal.Where(e => e.StartsWith("Popup", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_early_return_cancels_the_pending_despawn_so_the_next_hand_out_lives_its_full_delay()
    {
        var popup = Pools.Create(_popup);
        _scene.Host.StepSeconds(0.5);
        Pools.Destroy(popup);
        _scene.Host.StepSeconds(0.1);

        Assert.Same(popup, Pools.Create(_popup));
        // The first hand-out is now 1.2 s old and the second only 0.6 s, so a surviving first
        // timer would already have returned the popup.
        _scene.Host.StepSeconds(0.6);
        Assert.True(popup.ActiveSelf);

        _scene.Host.StepSeconds(0.5);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void A_deactivated_object_is_not_returned_by_its_old_timer()
    {
        var popup = Pools.Create(_popup);
        popup.SetActive(false);
        _scene.Host.StepSeconds(1.5);

        // Activating the object again neither revives the old timer nor returns the popup in the
        // next half second; it stays handed out.
        popup.SetActive(true);
        _scene.Host.StepSeconds(0.5);

        Assert.True(popup.ActiveSelf);
        Assert.False(PoolScene.PoolOf(_scene.Root.Transform, _popup).IsIdle(popup));
    }

    [Fact]
    public void The_delay_runs_on_scaled_time()
    {
        var popup = Pools.Create(_popup);
        _scene.Host.Clock.TimeScale = 0.5f;

        // At half speed 1.5 s count as 0.75 s, short of the delay; the further 0.6 s bring the
        // total to 1.05 s.
        _scene.Host.StepSeconds(1.5);
        Assert.True(popup.ActiveSelf);

        _scene.Host.StepSeconds(0.6);
        Assert.False(popup.ActiveSelf);
    }
}
