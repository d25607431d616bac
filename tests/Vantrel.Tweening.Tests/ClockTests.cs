/*
 * Checks how TweenManager.Update(scaled, unscaled) hands its two deltas to tweens, delayed calls
 * and sequences, and at which update a delayed call fires. xUnit builds a new instance of the
 * class for each test case, so every case gets its own manager and no tween carries over. A test
 * registers work, steps the manager by hand and then reads a Box, a flag or the log, so the
 * results don't depend on real time.
 */
namespace Vantrel.Tweening.Tests;

public class ClockTests
{
    private readonly TweenManager _manager = new();

    [Fact]
    public void At_time_scale_zero_scaled_tweens_stand_still_and_unscaled_ones_go_on()
    {
        var scaled = new Box<float>(0f);
        var unscaled = new Box<float>(0f);
        var log = new EventLog();
        _manager.To(scaled.Get, scaled.Set, 1f, 1f).WithEase(Ease.Linear);
        _manager.To(unscaled.Get, unscaled.Set, 1f, 1f).WithEase(Ease.Linear).IgnoringTimeScale();
        _manager.CallAfter(0.5f, log.Records("scaled call"));
        _manager.CallAfter(0.5f, log.Records("unscaled call"), ignoreTimeScale: true);
        var sequence = _manager.CreateSequence().AppendInterval(0.5f).AppendCallback(log.Records("unscaled sequence")).IgnoringTimeScale();

        // Six steps of 0.1 bring unscaled time to 0.6, past the 0.5 marks, while scaled time stays
        // at 0.
        for (var i = 0; i < 6; i++)
        {
            _manager.Update(0f, 0.1f);
        }

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.6f, unscaled.Value, 1e-5f);
        Assert.Equal(["unscaled call", "unscaled sequence"], log.Entries);
        Assert.Equal(TweenClock.Unscaled, sequence.Clock);
    }

    [Fact]
    public void Scaled_tweens_use_the_scaled_delta()
    {
        var box = new Box<float>(0f);
        _manager.To(box.Get, box.Set, 1f, 1f).WithEase(Ease.Linear);

        // The deltas differ so that a mix-up shows: scaled time gives 0.25, unscaled would give
        // 0.5.
        _manager.Update(0.25f, 0.5f);

        Assert.Equal(0.25f, box.Value, 1e-5f);
    }

    [Fact]
    public void Delayed_call_of_zero_runs_at_the_next_update()
    {
        var runs = 0;
        _manager.CallAfter(0f, () => runs++);
        Assert.Equal(0, runs);

        _manager.Update(0.01f, 0.01f);
        _manager.Update(0.01f, 0.01f);

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Rounded float sums must not cost an extra update: three steps of 0.1 have to reach 0.3. A
    /// delay between two steps waits for the later one, so 0.025 fires at 2/60, not at 1/60.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(0.3f, 0.3f, 1)]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.025f, 1f / 60f, 2)]
    public void Delayed_call_runs_at_the_update_that_reaches_its_delay(float delay, float delta, int updates)
    {
        var ran = false;
        _manager.CallAfter(delay, () => ran = true, ignoreTimeScale: true);

        for (var i = 0; i < updates - 1; i++)
        {
            _manager.Update(0f, delta);
            Assert.False(ran);
        }

        _manager.Update(0f, delta);
        Assert.True(ran);
    }

    [Fact]
    public void Completing_a_delayed_call_runs_it_at_once()
    {
        var ran = false;
        var call = _manager.CallAfter(5f, () => ran = true);

        // No update is needed: completing skips the remaining 5 seconds and also ends the handle.
        call.Complete();

        Assert.True(ran);
        Assert.False(call.IsActive);
    }
}
