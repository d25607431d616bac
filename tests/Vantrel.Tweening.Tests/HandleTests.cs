/*
 * Checks how long a handle stays usable: after a kill, after an automatic kill at the end, and
 * when auto-kill is off. A dead handle must ignore every control and must not reach a tween
 * created after it. The theory feeds control names from Controls into Apply, which turns each one
 * into a call on the handle.
 */
namespace Vantrel.Tweening.Tests;

public class HandleTests
{
    private readonly TweenManager _manager = new();

    public static TheoryData<string> Controls() =>
        ["Play", "Pause", "Restart", "Rewind", "Complete", "PlayBackwards", "PlayForward", "Seek", "TogglePause"];

    /// <summary>
    /// The names must match those in Controls. An unknown name falls through without an error, and
    /// the theory would then pass without having tried that control.
    /// </summary>
    private static void Apply(Tween tween, string control)
    {
        switch (control)
        {
            case "Play": tween.Play(); break;
            case "Pause": tween.Pause(); break;
            case "Restart": tween.Restart(); break;
            case "Rewind": tween.Rewind(); break;
            case "Complete": tween.Complete(); break;
            case "PlayBackwards": tween.PlayBackwards(); break;
            case "PlayForward": tween.PlayForward(); break;
            case "Seek": tween.Seek(0.5f, play: true); break;
            case "TogglePause": tween.TogglePause(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void Killed_handle_stays_dead_and_cannot_drive_a_later_tween(string control)
    {
        var oldBox = new Box<float>(0f);
        // Both tweens carry the same id, so a control that went by id rather than by handle would
        // hit the later one.
        var old = _manager.To(oldBox.Get, oldBox.Set, 1f, 1f).WithId("same").WithAutoKill(false);
        _manager.Update(0.5f, 0.5f);
        old.Kill();
        // The write count also reveals a late write that repeats the same value.
        var writesAtKill = oldBox.Writes;
        _manager.Update(0.1f, 0.1f);

        var newBox = new Box<float>(0f);
        var later = _manager.To(newBox.Get, newBox.Set, 1f, 1f).WithId("same").WithEase(Ease.Linear);
        _manager.Update(0.25f, 0.25f);

        Apply(old, control);
        _manager.Update(0.25f, 0.25f);

        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        Assert.Equal(writesAtKill, oldBox.Writes);
        Assert.True(later.IsPlaying);
        // Two steps of 0.25 give 0.5 only if the dead handle left the later tween alone; a pause
        // that leaked through would leave it at 0.25.
        Assert.Equal(0.5f, newBox.Value, 1e-5f);
    }

    [Fact]
    public void Auto_killed_tween_cannot_be_restarted()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f);
        _manager.Update(1f, 1f);

        // Auto-kill is on by default, so the update that reached the end also killed the handle
        // and this call does nothing.
        tween.Restart();
        _manager.Update(0.5f, 0.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Kill_callback_runs_once_however_often_it_is_killed()
    {
        var kills = 0;
        var sequence = _manager.CreateSequence().AppendInterval(1f).OnKill(() => kills++);

        sequence.Kill();
        // Asking for completion doesn't revive a dead sequence, and KillAll no longer finds it.
        sequence.Kill(complete: true);
        _manager.KillAll();

        Assert.Equal(1, kills);
    }

    [Fact]
    public void Killing_a_delayed_call_cancels_it()
    {
        var ran = false;
        var call = _manager.CallAfter(1f, () => ran = true);

        _manager.Update(0.5f, 0.5f);
        call.Kill();
        // Total time is now 1.5 seconds, past the delay of 1, so a call that was still pending
        // would have run.
        _manager.Update(1f, 1f);

        Assert.False(ran);
    }

    [Fact]
    public void Kept_tween_stays_active_and_complete_after_its_end()
    {
        var box = new Box<float>(0f);
        var tween = _manager.To(box.Get, box.Set, 1f, 1f).WithAutoKill(false);

        _manager.Update(3f, 3f);

        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        // A finished tween that is kept still counts as active until something kills it.
        Assert.Equal(1, _manager.ActiveCount);
    }
}
