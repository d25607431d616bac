/*
 * Covers tweens and sequences played towards their start. Each test steps a TweenManager by hand
 * through Update, so the elapsed time is known and positions can be worked out on paper. Box holds
 * the tweened value and counts writes, while EventLog keeps the order of callbacks.
 * WithAutoKill(false) keeps a finished tween alive so that PlayBackwards can still act on it.
 * Values at either end are compared exactly, those in between with a tolerance.
 */
namespace Vantrel.Tweening.Tests;

public class BackwardsTests
{
    private readonly TweenManager _manager = new();

    [Fact]
    public void Kept_tween_played_backwards_returns_exactly_to_its_start_and_rewinds()
    {
        var box = new Box<float>(0.25f);
        var log = new EventLog();
        var tween = _manager.To(box.Get, box.Set, 0.9f, 0.1f).WithEase(Ease.InOutSine).WithAutoKill(false)
            .OnComplete(log.Records("complete")).OnRewind(log.Records("rewind"));
        _manager.Update(0.3f, 0.3f);

        tween.PlayBackwards();
        // Four steps of 0.03 make 0.12, more than the 0.1 duration, so the last one runs past the
        // start and must land on 0.25 exactly.
        for (var i = 0; i < 4; i++)
        {
            _manager.Update(0.03f, 0.03f);
        }

        Assert.Equal(0.25f, box.Value);
        Assert.Equal(["complete", "rewind"], log.Entries);
        Assert.False(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
    }

    [Theory]
    [InlineData("rewind")]
    [InlineData("backwards")]
    public void Sequence_going_back_to_its_start_restores_the_values_of_parts_without_length(string control)
    {
        var first = new Box<float>(1f);
        var middle = new Box<float>(2f);
        var last = new Box<float>(3f);
        // The parts last 0, 1, 0 and 0.5 seconds, so an update of 2 finishes them all. The
        // zero-length ones have no span to interpolate over and must be put back when the sequence
        // returns past them.
        var sequence = _manager.CreateSequence()
            .Append(_manager.To(first.Get, first.Set, 5f, 0f))
            .Append(_manager.To(middle.Get, middle.Set, 7f, 1f).WithEase(Ease.Linear))
            .Append(_manager.To(last.Get, last.Set, 9f, 0f))
            .AppendInterval(0.5f)
            .WithAutoKill(false);
        _manager.Update(2f, 2f);
        Assert.Equal([5f, 7f, 9f], [first.Value, middle.Value, last.Value]);

        if (control == "rewind")
        {
            sequence.Rewind();
        }
        else
        {
            sequence.PlayBackwards();
            _manager.Update(2f, 2f);
        }

        Assert.Equal([1f, 2f, 3f], [first.Value, middle.Value, last.Value]);
    }

    [Fact]
    public void Toggle_between_restart_and_backwards_by_completeness()
    {
        var box = new Box<float>(1f);
        // Paused and not complete, so the first toggle takes the Restart branch, which must also
        // set it playing.
        var tween = _manager.To(box.Get, box.Set, 0.9f, 0.1f).WithAutoKill(false).Paused();

        void Toggle()
        {
            if (tween.IsComplete)
            {
                tween.PlayBackwards();
            }
            else
            {
                tween.Restart();
            }
        }

        Toggle();
        _manager.Update(1f, 1f);
        Assert.Equal(0.9f, box.Value);

        Toggle();
        _manager.Update(1f, 1f);
        Assert.Equal(1f, box.Value);

        Toggle();
        _manager.Update(1f, 1f);
        Assert.Equal(0.9f, box.Value);
    }

    [Fact]
    public void Backwards_from_the_middle_goes_back_by_the_delta()
    {
        var box = new Box<float>(0f);
        // Auto-kill stays on because the tween turns back before completing: 0.75 - 0.25 leaves it
        // at 0.5, which is 5 of 10. Half a second forward then reaches the end.
        var tween = _manager.To(box.Get, box.Set, 10f, 1f).WithEase(Ease.Linear);
        _manager.Update(0.75f, 0.75f);

        tween.PlayBackwards();
        _manager.Update(0.25f, 0.25f);

        Assert.Equal(5f, box.Value, 1e-4f);
        Assert.True(tween.IsBackwards);

        tween.PlayForward();
        _manager.Update(0.5f, 0.5f);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void Sequence_played_backwards_restores_every_part_and_skips_its_callbacks()
    {
        var a = new Box<float>(0f);
        var b = new Box<float>(5f);
        var log = new EventLog();
        var sequence = _manager.CreateSequence()
            .Append(_manager.To(a.Get, a.Set, 1f, 1f))
            .AppendCallback(log.Records("step"))
            .Append(_manager.To(b.Get, b.Set, 6f, 1f))
            .WithAutoKill(false)
            .OnPlay(log.Records("play"))
            .OnComplete(log.Records("complete"))
            .OnRewind(log.Records("rewind"));
        _manager.Update(5f, 5f);

        sequence.PlayBackwards();
        // From the end at 2 seconds back to 1.5: b is halfway through its part and a is still at
        // its end. No ease was set, so the expected values use the default, OutQuad.
        _manager.Update(0.5f, 0.5f);
        Assert.Equal(1f, a.Value);
        Assert.Equal(5f + Easing.Evaluate(Ease.OutQuad, 0.5f), b.Value, 1e-5f);

        // Now at 0.5, halfway through a, with b back at its start.
        _manager.Update(1f, 1f);
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), a.Value, 1e-5f);
        Assert.Equal(5f, b.Value);

        _manager.Update(5f, 5f);

        Assert.Equal(0f, a.Value);
        Assert.Equal(5f, b.Value);
        // "step" appears once although its position was crossed twice; "play" appears again
        // because the finished sequence was set going anew.
        Assert.Equal(["play", "step", "complete", "play", "rewind"], log.Entries);
    }

    [Fact]
    public void Backwards_loops_retrace_every_loop()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 4f, 1f).WithEase(Ease.Linear).WithLoops(3).WithAutoKill(false);
        // Two loops and a half. Going back 1 second leaves 1.5: one completed loop and half of the
        // next, so 2 of 4.
        _manager.Update(2.5f, 2.5f);

        tween.PlayBackwards();
        _manager.Update(1f, 1f);

        Assert.Equal(2f, box.Value, 1e-4f);
        Assert.Equal(1, tween.CompletedLoops);
    }

    [Fact]
    public void Backwards_before_the_start_does_nothing_and_stops()
    {
        var box = new Box<float>(3f);
        // The delay has not run out, so there is nothing to undo. Zero writes shows that not even
        // the start value is set, and the tween stops without being killed.
        var tween = _manager.To(box.Get, box.Set, 4f, 1f).WithDelay(1f);

        tween.PlayBackwards();
        _manager.Update(0.5f, 0.5f);

        Assert.Equal(0, box.Writes);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
    }
}
