/*
 * Checks group control through WithId and WithTarget, whose selections pass a control on to each
 * matching tween. The methods return how many tweens they reached, and the tests compare that
 * number as well as the values. Tweens placed inside a sequence are left out of selections, since
 * their sequence drives them. Several tests cover calls that change the set of tweens while
 * callbacks run, such as a kill from inside a complete callback.
 */
namespace Vantrel.Tweening.Tests;

public class SelectionTests
{
    private readonly TweenManager _manager = new();

    [Fact]
    public void Restart_by_id_starts_each_matching_tween_over_including_its_delay()
    {
        var open = new Box<float>(0f);
        var other = new Box<float>(0f);
        var log = new EventLog();
        // Auto-kill is off so that the finished tweens can still be found by id after the long
        // update.
        _manager.To(open.Get, open.Set, 1f, 1f).WithId("open").WithDelay(0.5f).WithAutoKill(false).OnStart(log.Records("start"));
        _manager.To(other.Get, other.Set, 1f, 1f).WithId("other").WithAutoKill(false);
        _manager.Update(5f, 5f);

        Assert.Equal(1, _manager.WithId("open").Restart());
        Assert.Equal(0f, open.Value);
        Assert.Equal(1f, other.Value);

        // This step uses up just the restored delay, so the value has yet to move.
        _manager.Update(0.5f, 0.5f);
        Assert.Equal(0f, open.Value);

        _manager.Update(0.5f, 0.5f);
        Assert.True(open.Value > 0f);
        // The start callback belongs to the first start and doesn't run again after a restart.
        Assert.Equal(["start"], log.Entries);
    }

    [Fact]
    public void Restart_without_the_delay_moves_at_once()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithDelay(2f).WithEase(Ease.Linear).WithAutoKill(false);
        _manager.Update(5f, 5f);

        // With the delay of 2 included, the next 0.5 seconds would leave the value at 0.
        tween.Restart(includeDelay: false);
        _manager.Update(0.5f, 0.5f);

        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    [Fact]
    public void Play_by_id_resumes_paused_tweens_and_leaves_running_ones_going()
    {
        var paused = new Box<float>(0f);
        var running = new Box<float>(0f);
        _manager.To(paused.Get, paused.Set, 1f, 1f).WithId("close").WithEase(Ease.Linear).Paused();
        _manager.To(running.Get, running.Set, 1f, 1f).WithId("close").WithEase(Ease.Linear);
        _manager.Update(0.5f, 0.5f);

        // The count covers every match, including the tween that was already running. That one
        // goes on from 0.5 to 0.75 and doesn't start over.
        Assert.Equal(2, _manager.WithId("close").Play());
        _manager.Update(0.25f, 0.25f);

        Assert.Equal(0.25f, paused.Value, 1e-5f);
        Assert.Equal(0.75f, running.Value, 1e-5f);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_targets_tweens()
    {
        var cell = new object();
        var box = new Box<float>(0f);
        var log = new EventLog();
        _manager.To(box.Get, box.Set, 1f, 1f).WithTarget(cell).OnComplete(log.Records("cell move"));
        _manager.To(box.Get, box.Set, 1f, 1f).WithTarget(cell).WithDelay(3f).OnComplete(log.Records("cell fade"));
        // All three tweens drive the same box, so only the target object can tell them apart.
        var unrelated = _manager.To(box.Get, box.Set, 1f, 1f).WithTarget(new object());

        Assert.Equal(2, _manager.WithTarget(cell).Count);
        // Completing runs the callbacks in order of creation, even for the tween still inside its
        // delay of 3.
        Assert.Equal(2, _manager.WithTarget(cell).Kill(complete: true));

        Assert.Equal(["cell move", "cell fade"], log.Entries);
        Assert.False(_manager.WithTarget(cell).Any);
        Assert.True(unrelated.IsActive);
    }

    [Fact]
    public void Rewind_by_target_puts_values_back_and_restores_delays()
    {
        var label = new object();
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithTarget(label).WithDelay(1f).WithEase(Ease.Linear).WithAutoKill(false);
        // 1 second of delay and 0.5 of motion bring the value to 0.5, so the rewind has something
        // to undo.
        _manager.Update(1.5f, 1.5f);

        _manager.WithTarget(label).Rewind();
        Assert.Equal(0f, box.Value);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // 0.75 seconds stay inside the restored delay of 1. The next 0.5 brings the total to 1.25,
        // a quarter of the way through the motion.
        _manager.Update(0.75f, 0.75f);
        Assert.Equal(0f, box.Value);
        _manager.Update(0.5f, 0.5f);
        Assert.Equal(0.25f, box.Value, 1e-5f);
    }

    [Fact]
    public void Selection_ignores_parts_inside_sequences()
    {
        var box = new Box<float>(0f);
        _manager.CreateSequence().Append(_manager.To(box.Get, box.Set, 1f, 1f).WithId("part"));

        // Once appended, the tween is reached through its sequence, so a lookup by its own id
        // finds nothing.
        Assert.Equal(0, _manager.WithId("part").Kill());
    }

    [Fact]
    public void Kill_all_counts_the_killed_and_spares_tweens_made_by_their_kill_callbacks()
    {
        var box = new Box<float>(0f);
        // The callback adds a call while KillAll is at work. That call must be neither killed nor
        // counted, which leaves one active.
        _manager.To(box.Get, box.Set, 1f, 1f).OnKill(() => _manager.CallAfter(1f, () => { }));
        _manager.To(box.Get, box.Set, 1f, 1f);

        Assert.Equal(2, _manager.KillAll());
        Assert.Equal(1, _manager.ActiveCount);
    }

    [Fact]
    public void Pause_and_toggle_by_id()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithId("t");

        _manager.WithId("t").Pause();
        Assert.False(tween.IsPlaying);
        _manager.WithId("t").TogglePause();
        Assert.True(tween.IsPlaying);
        _manager.WithId("t").PlayBackwards();
        Assert.True(tween.IsBackwards);
        _manager.WithId("t").PlayForward();
        Assert.False(tween.IsBackwards);
    }

    [Fact]
    public void Killing_its_own_target_from_its_complete_callback_is_safe()
    {
        var label = new object();
        var shown = new Box<float>(0f);
        var scale = new Box<float>(1f);
        var kills = 0;
        _manager.Float(0f, 120f, 0.25f, shown.Set).WithTarget(label).OnKill(() => kills++).OnComplete(() =>
        {
            // The tween kills its own target while it is completing. This must not complete it
            // again or run its kill callback twice, hence the check for one kill.
            _manager.WithTarget(label).Kill(complete: true);
            _manager.Punch(scale.Get, scale.Set, 0.5f, 0.15f, vibrato: 0, elasticity: 0f).WithTarget(label);
        });

        _manager.Update(1f, 1f);
        Assert.Equal(120f, shown.Value);
        Assert.Equal(1, kills);
        // The finished tween is gone, and the one match left is the punch created inside the
        // callback.
        Assert.Equal(1, _manager.WithTarget(label).Count);

        // Half of the 0.15 length is the peak of the single swing: 1 + 0.5 = 1.5.
        _manager.Update(0.075f, 0.075f);
        Assert.Equal(1.5f, scale.Value, 1e-4f);
    }

    [Fact]
    public void Seek_and_playing_count_by_id()
    {
        var first = new Box<float>(0f);
        var second = new Box<float>(2f);
        _manager.To(first.Get, first.Set, 10f, 1f).WithId("bar").WithEase(Ease.Linear);
        _manager.To(second.Get, second.Set, 10f, 1f).WithId("bar").WithEase(Ease.Linear).Paused();

        Assert.Equal(1, _manager.WithId("bar").PlayingCount);
        // Seek reaches paused tweens too. As play isn't requested, it also pauses the running one,
        // which is why PlayingCount ends at 0.
        Assert.Equal(2, _manager.WithId("bar").Seek(0.5f));

        Assert.Equal(5f, first.Value, 1e-5f);
        // The second tween starts from 2, so halfway it is at 2 + (10 - 2) * 0.5 = 6.
        Assert.Equal(6f, second.Value, 1e-5f);
        Assert.Equal(0, _manager.WithId("bar").PlayingCount);
    }
}
