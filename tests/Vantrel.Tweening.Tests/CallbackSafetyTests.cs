/*
 * Checks what happens when a callback run by TweenManager.Update acts on the tween, sequence or
 * manager that is being updated: it may kill, complete, restart, create or throw. CallAfter(0f,
 * ...) serves as a callback that fires in the very next update. EventLog and the Box write count
 * show what ran, in what order, and what was skipped. xUnit makes a new instance of the class for
 * each test, so no tween carries over in _manager.
 */
namespace Vantrel.Tweening.Tests;

public class CallbackSafetyTests
{
    private readonly TweenManager _manager = new();

    [Fact]
    public void Killing_itself_from_its_update_stops_it_before_complete()
    {
        var box = new Box<float>(0f);
        var log = new EventLog();
        // Declared before it is assigned so that the lambda can capture it; the callback first
        // runs inside Update, when the variable is set.
        ValueTween<float>? tween = null;
        tween = _manager.To(box.Get, box.Set, 1f, 1f)
            .OnUpdate(() => tween!.Kill())
            .OnComplete(log.Records("complete"))
            .OnKill(log.Records("kill"));

        // Two seconds exceed the duration, so the tween would complete in this same step if the
        // kill did not stop it. The second update shows that nothing fires later.
        _manager.Update(2f, 2f);
        _manager.Update(2f, 2f);

        Assert.Equal(["kill"], log.Entries);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_itself_from_its_update_completes_once()
    {
        var box = new Box<float>(0f);
        var completions = 0;
        ValueTween<float>? tween = null;
        tween = _manager.To(box.Get, box.Set, 1f, 1f)
            .OnUpdate(() => tween!.Complete())
            .OnComplete(() => completions++);

        // Only a tenth of the way, so the completion and the final value come from the callback's
        // Complete call.
        _manager.Update(0.1f, 0.1f);

        Assert.Equal(1, completions);
        Assert.Equal(1f, box.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tween_killed_by_an_earlier_tweens_callback_does_not_advance_in_that_update()
    {
        var later = new Box<float>(0f);
        ValueTween<float>? laterTween = null;
        // Made first, so it runs before laterTween has its turn in the same update.
        _manager.CallAfter(0f, () => laterTween!.Kill());
        laterTween = _manager.To(later.Get, later.Set, 1f, 10f);

        _manager.Update(1f, 1f);

        Assert.False(laterTween.IsActive);
        Assert.Equal(0, later.Writes);
        Assert.Equal(0, _manager.ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_from_a_callback_runs_the_complete_callback()
    {
        var log = new EventLog();
        var box = new Box<float>(0f);
        var label = new object();
        _manager.To(box.Get, box.Set, 5f, 10f).WithTarget(label).OnComplete(log.Records("label complete"));
        // The Kill inside the interpolated string runs before log.Add is called, so "label
        // complete" is logged first. The 1 is the number of tweens killed.
        _manager.CallAfter(0.1f, () => log.Add($"killed {_manager.WithTarget(label).Kill(complete: true)}"));

        _manager.Update(0.2f, 0.2f);

        Assert.Equal(["label complete", "killed 1"], log.Entries);
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Tweens_made_in_a_callback_start_at_the_next_update()
    {
        var box = new Box<float>(0f);
        ValueTween<float>? made = null;
        _manager.CallAfter(0f, () => made = _manager.To(box.Get, box.Set, 1f, 1f).WithEase(Ease.Linear));

        // The new tween exists after this update but has not moved. Had it advanced here too, the
        // next half second would bring it to 1 instead of 0.5.
        _manager.Update(0.5f, 0.5f);
        Assert.NotNull(made);
        Assert.Equal(0, box.Writes);

        _manager.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    [Fact]
    public void Killing_the_sequence_from_its_own_callback_stops_the_rest_of_the_update()
    {
        var log = new EventLog();
        Sequence? sequence = null;
        sequence = _manager.CreateSequence()
            .AppendCallback(log.Records("first"))
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                log.Add("killer");
                sequence!.Kill();
            })
            .AppendInterval(1f)
            .AppendCallback(log.Records("never"))
            .OnComplete(log.Records("complete"))
            .OnKill(log.Records("kill"));

        // Long enough for the whole two-second sequence, so "never" and "complete" would run in
        // this update if the kill did not cut it short.
        _manager.Update(10f, 10f);

        Assert.Equal(["first", "killer", "kill"], log.Entries);
    }

    [Fact]
    public void Completing_the_sequence_from_its_own_callback_runs_each_later_callback_once()
    {
        var log = new EventLog();
        Sequence? sequence = null;
        sequence = _manager.CreateSequence()
            .AppendCallback(() =>
            {
                log.Add("first");
                // Jumps to the end from inside the first callback, so "second" runs within this
                // call; the outer update must not run it again.
                sequence!.Complete();
            })
            .AppendInterval(1f)
            .AppendCallback(log.Records("second"))
            .OnComplete(log.Records("complete"));

        _manager.Update(0.1f, 0.1f);
        _manager.Update(5f, 5f);

        Assert.Equal(["first", "second", "complete"], log.Entries);
    }

    [Fact]
    public void Restarting_from_its_own_complete_callback_keeps_it_alive()
    {
        var box = new Box<float>(0f);
        var completions = 0;
        ValueTween<float>? tween = null;
        tween = _manager.To(box.Get, box.Set, 1f, 1f).OnComplete(() =>
        {
            // The first two completions restart the tween; the third does not, so auto-kill ends
            // it.
            if (++completions < 3)
            {
                tween!.Restart();
            }
        });

        // Two steps of 0.6 cover the one-second run, so ten leave room for a fourth completion if
        // the tween wrongly lived on.
        for (var i = 0; i < 10; i++)
        {
            _manager.Update(0.6f, 0.6f);
        }

        Assert.Equal(3, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Updating_from_inside_a_callback_is_refused()
    {
        Exception? caught = null;
        // The exception is recorded inside the callback, so the refusal of the inner call does not
        // escape from the outer Update.
        _manager.CallAfter(0f, () => caught = Record.Exception(() => _manager.Update(1f, 1f)));

        _manager.Update(1f, 1f);

        Assert.IsType<InvalidOperationException>(caught);
    }

    [Fact]
    public void Error_handler_receives_a_callback_exception_and_the_update_goes_on()
    {
        var errors = new List<Exception>();
        var manager = new TweenManager { CallbackErrorHandler = errors.Add };
        var box = new Box<float>(0f);
        // Created before the box tween, so the throw comes first and the box reaching 1 shows that
        // the update carried on.
        var faulty = manager.CallAfter(0f, () => throw new InvalidOperationException("boom"));
        manager.To(box.Get, box.Set, 1f, 1f);

        manager.Update(2f, 2f);

        Assert.Single(errors);
        Assert.Equal(1f, box.Value);
        Assert.False(faulty.IsActive);
    }

    [Fact]
    public void Without_error_handler_the_exception_leaves_update_and_later_updates_still_work()
    {
        var box = new Box<float>(0f);
        _manager.CallAfter(0f, () => throw new InvalidOperationException("boom"));
        _manager.To(box.Get, box.Set, 1f, 1f);

        Assert.Throws<InvalidOperationException>(() => _manager.Update(0.5f, 0.5f));
        // Would be refused like a nested call if the exception had left the manager marked as
        // updating. Two seconds finish the box tween however far the interrupted update took it.
        _manager.Update(2f, 2f);

        Assert.Equal(1f, box.Value);
        // The callback that threw must be gone as well, or it would still be counted.
        Assert.Equal(0, _manager.ActiveCount);
    }
}
