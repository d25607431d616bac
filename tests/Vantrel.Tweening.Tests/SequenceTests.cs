/*
 * Checks sequences, which place tweens, intervals, callbacks and other sequences on one timeline
 * and drive them from it. The main rule under test is order: however large the update, events run
 * in order of their time, also across nested and looping sequences. Other tests cover how parts
 * hand a shared value on, what restart, rewind and reversed loops do, and which parts are refused.
 * Parts must be placed before the first update, since that starts the sequence and locks its
 * timeline.
 */
namespace Vantrel.Tweening.Tests;

public class SequenceTests
{
    private readonly TweenManager _manager = new();

    /// <summary>
    /// The linear ease lets the tests work out the expected value at any moment by simple
    /// proportion.
    /// </summary>
    private ValueTween<float> Linear(Box<float> box, float end, float duration) =>
        _manager.To(box.Get, box.Set, end, duration).WithEase(Ease.Linear);

    [Fact]
    public void Append_join_and_insert_place_parts_in_time()
    {
        var a = new Box<float>(0f);
        var b = new Box<float>(0f);
        var c = new Box<float>(0f);
        var d = new Box<float>(0f);
        var sequence = _manager.CreateSequence()
            .Append(Linear(a, 1f, 1f))      // 0 to 1
            .Append(Linear(b, 1f, 2f))      // 1 to 3
            .Join(Linear(c, 1f, 1f))        // 1 to 2
            .Insert(0.5f, Linear(d, 1f, 1f)); // 0.5 to 1.5

        // The length is the latest end among the parts: the second one ends at 1 + 2 = 3.
        Assert.Equal(3f, sequence.Duration);

        // At 1.25 the second part is 0.25 / 2 = 0.125 of the way, the joined one 0.25 and the
        // inserted one 0.75. The first is over and holds its end value.
        _manager.Update(1.25f, 1.25f);

        Assert.Equal(1f, a.Value);
        Assert.Equal(0.125f, b.Value, 1e-5f);
        Assert.Equal(0.25f, c.Value, 1e-5f);
        Assert.Equal(0.75f, d.Value, 1e-5f);
    }

    [Fact]
    public void Part_delay_shifts_its_place_in_the_sequence()
    {
        var a = new Box<float>(0f);
        var sequence = _manager.CreateSequence().Append(Linear(a, 1f, 1f).WithDelay(0.5f)).AppendInterval(0.25f);

        // The part's delay counts towards the length: 0.5 + 1 + 0.25 = 1.75.
        Assert.Equal(1.75f, sequence.Duration);
        _manager.Update(1f, 1f);

        Assert.Equal(0.5f, a.Value, 1e-5f);
    }

    [Fact]
    public void Interval_and_callbacks_run_in_order_of_their_times()
    {
        var log = new EventLog();
        // Appended callbacks sit at the end reached so far, at 0.5 and 1.5. InsertCallback takes
        // an absolute time, so its place between them doesn't depend on being added last.
        _manager.CreateSequence()
            .AppendInterval(0.5f)
            .AppendCallback(log.Records("a"))
            .AppendInterval(1f)
            .AppendCallback(log.Records("b"))
            .InsertCallback(1f, log.Records("inserted"))
            .OnComplete(log.Records("complete"));

        _manager.Update(0.5f, 0.5f);
        Assert.Equal(["a"], log.Entries);

        // This stops at 0.99, just short of the callback at 1, and the next step goes just past
        // it.
        _manager.Update(0.49f, 0.49f);
        Assert.Equal(["a"], log.Entries);

        _manager.Update(0.02f, 0.02f);
        Assert.Equal(["a", "inserted"], log.Entries);

        _manager.Update(5f, 5f);
        Assert.Equal(["a", "inserted", "b", "complete"], log.Entries);
    }

    [Fact]
    public void One_large_delta_runs_all_crossed_callbacks_in_time_order()
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        // Parts are added out of time order on purpose. The delayed call inserted at 2 brings its
        // own delay of 0.5 and so fires at 2.5.
        _manager.CreateSequence()
            .Insert(0f, Linear(box, 1f, 4f).OnStart(log.Records("long start")).OnComplete(log.Records("long end at 4")))
            .InsertCallback(3f, log.Records("at 3"))
            .InsertCallback(1f, log.Records("at 1"))
            .Insert(2f, _manager.CallAfter(0.5f, log.Records("call at 2.5")))
            .InsertCallback(4f, log.Records("at 4"))
            .OnComplete(log.Records("complete"));

        _manager.Update(100f, 100f);

        // At the tie at 4, the completion of the tween that was placed first comes before the
        // callback placed later.
        Assert.Equal(
            ["long start", "at 1", "call at 2.5", "at 3", "long end at 4", "at 4", "complete"],
            log.Entries);
    }

    [Fact]
    public void Callbacks_of_nested_sequences_interleave_in_time_order()
    {
        var log = new EventLog();
        var inner = _manager.CreateSequence()
            .InsertCallback(1f, log.Records("inner 1"))
            .InsertCallback(3f, log.Records("inner 3"));
        // The getter and setter do nothing, because only the loop events of this tween matter.
        var nestedTween = _manager.To(() => 0f, _ => { }, 1f, 1f).WithLoops(3).OnLoopComplete(() => log.Add("loop"));
        _manager.CreateSequence()
            .Insert(0f, inner)
            .Insert(0.5f, nestedTween)   // loops end at 1.5, 2.5 and 3.5
            .InsertCallback(2f, log.Records("outer 2"))
            .InsertCallback(3.2f, log.Records("outer 3.2"));

        // A single step covers the whole timeline, so the order can't come from separate updates.
        // Merged by time, the events lie at 1, 1.5, 2, 2.5, 3, 3.2 and 3.5.
        _manager.Update(10f, 10f);

        Assert.Equal(["inner 1", "loop", "outer 2", "loop", "inner 3", "outer 3.2", "loop"], log.Entries);
    }

    [Fact]
    public void Looping_sequence_runs_its_callbacks_once_per_loop_in_order()
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        _manager.CreateSequence()
            .Append(Linear(box, 1f, 1f))
            .AppendCallback(() => log.Add($"end {box.Value}"))
            .WithLoops(3)
            .OnLoopComplete(log.Records("loop"));

        // Two loops end within this step and the third is half done. The callback at the end of
        // the timeline is expected to see 1 in each loop, before the next loop sets the value
        // back.
        _manager.Update(2.5f, 2.5f);

        Assert.Equal(["end 1", "loop", "end 1", "loop"], log.Entries);
        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    /// <summary>
    /// The first two rows play the same 2.5 seconds, in one step and in ten, and must log the same.
    /// In the third row the second loop runs backwards and logs only its loop end, then the third
    /// plays forwards from the start and logs "start" again.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, "start,end,loop,start,end,loop,start")]
    [InlineData(LoopMode.Restart, 0.25f, "start,end,loop,start,end,loop,start")]
    [InlineData(LoopMode.BackAndForth, 2.5f, "start,end,loop,loop,start")]
    public void A_callback_at_the_start_runs_again_whenever_the_timeline_plays_from_its_start(LoopMode mode, float delta, string expected)
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        _manager.CreateSequence()
            .AppendCallback(log.Records("start"))
            .Append(Linear(box, 1f, 1f))
            .AppendCallback(log.Records("end"))
            .WithLoops(3, mode)
            .OnLoopComplete(log.Records("loop"));

        // The small margin keeps a rounded sum just below 2.5 from adding another step.
        for (var played = 0f; played < 2.5f - 1e-4f; played += delta)
        {
            _manager.Update(delta, delta);
        }

        Assert.Equal(expected, string.Join(",", log.Entries));
    }

    [Fact]
    public void A_restarted_sequence_runs_its_start_callback_again()
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        var sequence = _manager.CreateSequence()
            .AppendCallback(log.Records("start"))
            .Append(Linear(box, 1f, 1f))
            .AppendCallback(log.Records("end"))
            .WithAutoKill(false);
        // The update goes well past the end, and with auto-kill off the sequence can be restarted.
        _manager.Update(2f, 2f);

        sequence.Restart();
        _manager.Update(2f, 2f);

        Assert.Equal(["start", "end", "start", "end"], log.Entries);
    }

    [Fact]
    public void Consecutive_parts_on_one_value_hand_it_on_at_their_boundary()
    {
        var box = new Box<float>(0f);
        _manager.CreateSequence()
            .Append(Linear(box, 1f, 1f))
            .Append(Linear(box, 3f, 1f));

        // The second part reads its start value when it begins, not when it is created. It
        // therefore runs from 1 to 3 and is at 2 halfway; from 0 it would be at 1.5.
        _manager.Update(1.5f, 1.5f);
        Assert.Equal(2f, box.Value, 1e-5f);

        _manager.Update(1f, 1f);
        Assert.Equal(3f, box.Value);
    }

    [Fact]
    public void Sequence_ease_shapes_its_own_timeline()
    {
        var box = new Box<float>(0f);
        _manager.CreateSequence().Append(Linear(box, 1f, 1f)).WithEase(Ease.InQuad);

        // The ease bends the sequence's time: 0.5 becomes 0.5 * 0.5 = 0.25, and the linear part
        // shows that as its value.
        _manager.Update(0.5f, 0.5f);

        Assert.Equal(0.25f, box.Value, 1e-5f);
    }

    [Fact]
    public void From_parts_inserted_at_zero_run_to_the_values_at_creation_when_restarted()
    {
        var alpha = new Box<float>(0.9f);
        var scale = new Box<float>(1f);
        var sequence = _manager.CreateSequence()
            .Insert(0f, _manager.From(alpha.Get, alpha.Set, 0f, 0.2f).WithEase(Ease.Linear))
            .Insert(0f, _manager.From(scale.Get, scale.Set, 0.5f, 0.4f).WithEase(Ease.OutElastic))
            .WithAutoKill(false)
            .IgnoringTimeScale()
            .Paused();

        // While the sequence is paused its From parts must not write, so the values from creation
        // are still in place.
        _manager.Update(1f, 1f);
        Assert.Equal(0.9f, alpha.Value);

        sequence.Restart();
        // Only the unscaled delta moves this sequence. 0.1 is half of the 0.2 fade from 0 to 0.9,
        // which gives 0.45.
        _manager.Update(0f, 0.1f);
        Assert.Equal(0.45f, alpha.Value, 1e-5f);

        _manager.Update(0f, 1f);
        Assert.Equal(0.9f, alpha.Value);
        Assert.Equal(1f, scale.Value);
        Assert.True(sequence.IsComplete);
        Assert.True(sequence.IsActive);

        // Restart writes the From values at once, without waiting for an update.
        sequence.Restart();
        Assert.Equal(0f, alpha.Value);
        Assert.Equal(0.5f, scale.Value);
    }

    [Fact]
    public void Empty_sequence_completes_at_its_first_update()
    {
        var completed = false;
        _manager.CreateSequence().OnComplete(() => completed = true);

        // A delta of zero is enough, since there is no length to play through.
        _manager.Update(0f, 0f);

        Assert.True(completed);
    }

    [Fact]
    public void Parts_are_driven_only_by_their_sequence()
    {
        var box = new Box<float>(0f);
        var part = Linear(box, 1f, 1f);
        var sequence = _manager.CreateSequence().AppendInterval(1f).Append(part);

        // Once a tween is in a sequence, its own controls do nothing. The part stays alive but
        // isn't playing by itself, and ActiveCount covers only the sequence.
        part.Kill();
        part.Complete();
        _manager.Update(0.5f, 0.5f);

        Assert.True(part.IsActive);
        Assert.False(part.IsPlaying);
        Assert.Equal(0, box.Writes);
        Assert.Equal(1, _manager.ActiveCount);

        // Killing the sequence kills its parts with it.
        sequence.Kill();
        Assert.False(part.IsActive);
    }

    [Fact]
    public void Placing_is_refused_once_the_sequence_started_or_for_unfit_parts()
    {
        var box = new Box<float>(0f);
        var started = Linear(box, 1f, 1f);
        // This update starts the tween, which makes it unfit as a part. The sequence is created
        // afterwards so that it hasn't started itself.
        _manager.Update(0.1f, 0.1f);
        var sequence = _manager.CreateSequence();

        Assert.Throws<ArgumentException>(() => sequence.Append(started));
        // An endless part has no end, so nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(box, 1f, 1f).WithLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentException>(() => sequence.Append(new TweenManager().CreateSequence()));
        Assert.Throws<ArgumentOutOfRangeException>(() => sequence.Insert(-1f, Linear(box, 1f, 1f)));

        var part = Linear(box, 1f, 1f);
        sequence.Append(part);
        // A part belongs to one sequence only, and its delay is fixed from then on because its
        // place was worked out from it.
        Assert.Throws<ArgumentException>(() => _manager.CreateSequence().Append(part));
        Assert.Throws<InvalidOperationException>(() => part.WithDelay(1f));

        // The sequence starts here, and from now on its timeline can't grow.
        _manager.Update(0.1f, 0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void Events_inside_a_looping_nested_sequence_keep_time_order_with_outer_ones()
    {
        var log = new EventLog();
        var inner = _manager.CreateSequence()
            .AppendInterval(1f)
            .InsertCallback(0.5f, log.Records("inner 0.5"))
            .WithLoops(2)
            .OnLoopComplete(log.Records("inner loop"));
        _manager.CreateSequence()
            .Insert(0f, inner)
            .InsertCallback(1.2f, log.Records("outer 1.2"))
            .InsertCallback(0.7f, log.Records("outer 0.7"));

        _manager.Update(5f, 5f);

        // The inner callback falls at 0.5 and again at 1.5, and the inner loops end at 1 and 2.
        // The outer callbacks at 0.7 and 1.2 must land between them, so the inner loops can't be
        // run through as one block.
        Assert.Equal(["inner 0.5", "outer 0.7", "inner loop", "outer 1.2", "inner 0.5", "inner loop"], log.Entries);
    }

    [Fact]
    public void Back_and_forth_sequence_plays_its_parts_back_and_runs_callbacks_only_forwards()
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        _manager.CreateSequence()
            .Append(Linear(box, 1f, 1f))
            .AppendCallback(log.Records("end"))
            .Append(Linear(box, 2f, 1f))
            .WithLoops(2, LoopMode.BackAndForth);

        _manager.Update(1.5f, 1.5f);
        Assert.Equal(1.5f, box.Value, 1e-5f);

        // At 2.5 the timeline of 2 seconds has turned and run back 0.5, to position 1.5, so the
        // value is the same as before the turn.
        _manager.Update(1f, 1f);
        Assert.Equal(1.5f, box.Value, 1e-5f);

        _manager.Update(2f, 2f);
        Assert.Equal(0f, box.Value);
        // The way back also crosses position 1, but the callback there runs only when time moves
        // forwards.
        Assert.Equal(["end"], log.Entries);
    }

    [Fact]
    public void Rewinding_over_a_running_part_resets_it_and_later_parts_read_again_from_there()
    {
        var box = new Box<float>(0f);
        var starts = 0;
        var sequence = _manager.CreateSequence()
            .AppendInterval(1f)
            .Append(Linear(box, 4f, 2f).OnStart(() => starts++))
            .WithAutoKill(false);
        _manager.Update(2f, 2f);
        Assert.Equal(2f, box.Value, 1e-5f);

        // At 2 seconds the part has been running for 1. Rewinding before its start has to put back
        // the value it began from, not just stop it.
        sequence.Rewind();
        Assert.Equal(0f, box.Value);

        sequence.Play();
        _manager.Update(2f, 2f);
        Assert.Equal(2f, box.Value, 1e-5f);
        // The part ran twice but its start callback only once, as with a restarted single tween.
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// These curves don't rise evenly from 0 to 1: OutElastic passes 1, InBack dips below 0 and
    /// OutBounce falls back after each bounce. The sequence must still end exactly on 5 and run its
    /// callback once.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBounce)]
    public void Eased_sequence_ends_its_parts_exactly(Ease ease)
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        _manager.CreateSequence()
            .Append(Linear(box, 1f, 0.3f))
            .AppendCallback(log.Records("step"))
            .Append(Linear(box, 5f, 0.4f))
            .WithEase(ease);

        // 20 steps of 0.05 make 1 second, more than the total length of 0.7.
        for (var i = 0; i < 20; i++)
        {
            _manager.Update(0.05f, 0.05f);
        }

        Assert.Equal(5f, box.Value);
        Assert.Equal(1, log.CountOf("step"));
    }
}
