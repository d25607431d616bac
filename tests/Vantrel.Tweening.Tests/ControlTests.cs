/*
 * Checks the controls on a tween or sequence handle: pausing, playing, seeking, completing,
 * restarting and rewinding. The main concern is which callbacks each control runs, as Seek moves
 * silently while Complete runs what it passes. Controls are called between manual updates, and Box
 * and EventLog show the values written and the callbacks run.
 */
namespace Vantrel.Tweening.Tests;

public class ControlTests
{
    private readonly TweenManager _manager = new();

    [Fact]
    public void Created_paused_tween_waits_for_play()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).Paused();

        _manager.Update(1f, 1f);
        // Counting writes is stricter than comparing values: a paused tween must not even write
        // its start value.
        Assert.Equal(0, box.Writes);

        tween.Play();
        _manager.Update(1f, 1f);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Play_callback_runs_at_the_first_update_of_each_play()
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithAutoKill(false).OnPlay(log.Records("play"));

        _manager.Update(0.5f, 0.5f);
        _manager.Update(0.1f, 0.1f);
        tween.Pause();
        tween.Play();
        _manager.Update(0.1f, 0.1f);
        tween.Restart();
        _manager.Update(0.1f, 0.1f);

        // The first update, the one after Pause and Play, and the one after Restart each count
        // once; the second update adds nothing.
        Assert.Equal(3, log.CountOf("play"));
    }

    [Fact]
    public void Seek_writes_the_value_there_without_callbacks()
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        var sequence = _manager.CreateSequence()
            .Append(_manager.To(box.Get, box.Set, 1f, 1f).WithEase(Ease.Linear))
            .AppendCallback(log.Records("callback"))
            .Append(_manager.To(box.Get, box.Set, 3f, 1f).WithEase(Ease.Linear))
            .OnComplete(log.Records("complete"));

        // The second part goes from 1, where the first ended, to 3, so its middle is 2. The
        // callback at 1 second is crossed without running.
        sequence.Seek(1.5f);
        Assert.Equal(2f, box.Value, 1e-5f);
        Assert.False(sequence.IsPlaying);

        sequence.Seek(0.5f);
        Assert.Equal(0.5f, box.Value, 1e-5f);

        // A time beyond the 2 second length lands on the end, and even with play set the complete
        // callback stays silent.
        sequence.Seek(9f, play: true);
        Assert.Equal(3f, box.Value);
        Assert.Empty(log.Entries);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Complete_runs_the_callbacks_on_the_way_and_writes_the_end()
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        var tween = _manager.To(box.Get, box.Set, 2f, 1f).WithLoops(2).WithDelay(3f)
            .OnStart(log.Records("start")).OnLoopComplete(log.Records("loop")).OnComplete(log.Records("complete"));

        // Complete skips the unspent delay of 3 seconds and still reports both loops.
        tween.Complete();

        Assert.Equal(2f, box.Value);
        Assert.Equal(["start", "loop", "loop", "complete"], log.Entries);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Rewind_runs_the_rewind_callback_only_when_it_moved()
    {
        var box = new Box<float>(0f);
        var rewinds = 0;
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithAutoKill(false).OnRewind(() => rewinds++);

        tween.Rewind();
        _manager.Update(0.5f, 0.5f);
        tween.Play();
        _manager.Update(0.5f, 0.5f);
        tween.Rewind();
        tween.Rewind();

        // The first call finds the tween at its start and the last finds it already rewound, so
        // just the middle one counts.
        Assert.Equal(1, rewinds);
        Assert.Equal(0f, box.Value);
    }
}
