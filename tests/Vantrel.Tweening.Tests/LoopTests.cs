/*
 * Checks finite and endless loops in both loop modes, along with the limits on changing a tween's
 * timing. The tests use step sizes that pass loop ends in mid-step or several at once, because
 * loop callbacks must still run once per end and in order. They read the value, the callback
 * counts and CompletedLoops after manual updates.
 */
namespace Vantrel.Tweening.Tests;

public class LoopTests
{
    private readonly TweenManager _manager = new();

    /// <summary>
    /// In BackAndForth mode an even loop count ends on a reversed loop and so back at 0, while an
    /// odd count ends at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, 10f)]
    [InlineData(LoopMode.BackAndForth, 3, 10f)]
    [InlineData(LoopMode.BackAndForth, 2, 0f)]
    [InlineData(LoopMode.Restart, 2, 10f)]
    public void Finite_loops_end_exactly_where_their_last_loop_ends(LoopMode mode, int loops, float expected)
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        _manager.To(box.Get, box.Set, 10f, 1f).WithLoops(loops, mode)
            .OnLoopComplete(log.Records("loop")).OnComplete(log.Records("complete"));

        // 100 steps of 0.07 cover 7 seconds, more than the longest case needs. As 0.07 doesn't
        // divide 1, loop ends fall inside steps.
        for (var i = 0; i < 100; i++)
        {
            _manager.Update(0.07f, 0.07f);
        }

        Assert.Equal(expected, box.Value);
        Assert.Equal(loops, log.CountOf("loop"));
        Assert.Equal("complete", log.Entries[^1]);
    }

    [Fact]
    public void One_large_delta_runs_each_passed_loop_callback_in_order_before_complete()
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithLoops(4)
            .OnLoopComplete(() => log.Add($"loop {box.Value}"))
            .OnUpdate(log.Records("update"))
            .OnComplete(log.Records("complete"));

        // This step passes two loop ends. Each loop callback is expected to see the end value 1
        // rather than the value at 2.5, and the update callback follows once for the whole step.
        _manager.Update(2.5f, 2.5f);
        Assert.Equal(["loop 1", "loop 1", "update"], log.Entries);
        Assert.Equal(2, tween.CompletedLoops);

        _manager.Update(10f, 10f);
        // In the finishing step the update callback comes after loop 3 but before the last loop's
        // callback, and complete comes last.
        Assert.Equal(["loop 1", "loop 1", "update", "loop 1", "update", "loop 1", "complete"], log.Entries);
    }

    [Fact]
    public void Back_and_forth_loops_run_the_odd_loops_in_reverse()
    {
        var box = new Box<float>(0f);
        _manager.To(box.Get, box.Set, 10f, 1f).WithEase(Ease.Linear).WithLoops(2, LoopMode.BackAndForth);

        _manager.Update(1.25f, 1.25f);

        // At 1.25 the second loop has run back a quarter of the way: 10 * (1 - 0.25) = 7.5.
        Assert.Equal(7.5f, box.Value, 1e-4f);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var box = new Box<float>(0f);
        var loops = 0;
        var completed = false;
        var tween = _manager.To(box.Get, box.Set, 1f, 0.5f).WithLoops(-1).OnLoopComplete(() => loops++).OnComplete(() => completed = true);

        for (var i = 0; i < 50; i++)
        {
            _manager.Update(0.3f, 0.3f);
        }

        // 50 * 0.3 = 15 seconds, which is 30 loops of 0.5. The 30th ends right at the last update,
        // so rounding must not lose it.
        Assert.Equal(30, loops);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
        Assert.Equal(float.PositiveInfinity, tween.TotalDuration);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop_and_pauses_it()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithLoops(-1);
        _manager.Update(2.5f, 2.5f);

        // With no last loop to jump to, Complete goes from 2.5 to the end of the third loop. The
        // tween stays alive and can be played on.
        tween.Complete();

        Assert.Equal(1f, box.Value);
        Assert.Equal(3, tween.CompletedLoops);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Zero_length_tween_with_endless_loops_completes_once_instead_of_spinning()
    {
        var box = new Box<float>(0f);
        var loops = 0;
        // A loop of length zero uses up no time, so repeating it would never finish an update. It
        // counts as one loop, and the second update adds none.
        _manager.To(box.Get, box.Set, 1f, 0f).WithLoops(-1).OnLoopComplete(() => loops++);

        _manager.Update(1f, 1f);
        _manager.Update(1f, 1f);

        Assert.Equal(1f, box.Value);
        Assert.Equal(1, loops);
    }

    /// <summary>
    /// -1 stands for endless loops, so it is the one negative count that is allowed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Bad_loop_counts_are_refused(int loops)
    {
        var box = new Box<float>(0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _manager.To(box.Get, box.Set, 1f, 1f).WithLoops(loops));
    }

    [Fact]
    public void Timing_cannot_change_after_the_start()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f);
        // Any progress starts the tween and locks its loops, delay and start value.
        _manager.Update(0.1f, 0.1f);

        Assert.Throws<InvalidOperationException>(() => tween.WithLoops(3));
        Assert.Throws<InvalidOperationException>(() => tween.WithDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.WithStart(5f));
    }
}
