namespace Vantrel.Tweening;

public abstract partial class Tween
{
    /// <summary>Resumes a paused tween in its current direction. Does nothing to a tween inside a sequence.</summary>
    public void Play()
    {
        if (_killed || Parent is not null || _playing)
        {
            return;
        }

        _playing = true;
        _playAnnounced = false;
    }

    /// <summary>Stops the tween where it is until it is played again.</summary>
    public void Pause()
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        _playing = false;
    }

    /// <summary>Pauses a playing tween or plays a paused one.</summary>
    public void TogglePause()
    {
        if (_playing)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }

    /// <summary>Plays the tween from where it is towards its end.</summary>
    public void PlayForward()
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        _backwards = false;
        Play();
    }

    /// <summary>
    /// Plays the tween from where it is back towards its start; its rewind callback runs when it
    /// arrives there, and it then stops. Works on a completed tween only if it was kept after
    /// completion (auto-kill off).
    /// </summary>
    public void PlayBackwards()
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        _backwards = true;
        Play();
    }

    /// <summary>
    /// Puts the tween back to its start (writing its start values, without callbacks) and plays it
    /// forwards again; the start delay is waited again when <paramref name="includeDelay"/> is set.
    /// Start values read at the first start are kept.
    /// </summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        MoveBackwardTo(0, 0d, runCallbacks: false);
        if (_killed)
        {
            return;
        }

        _delayLeft = includeDelay ? _delay : 0d;
        _backwards = false;
        _playing = true;
        _playAnnounced = false;
    }

    /// <summary>
    /// Puts the tween back to its start and pauses it; its rewind callback runs if it moved. The
    /// start delay will be waited again when <paramref name="includeDelay"/> is set.
    /// </summary>
    public void Rewind(bool includeDelay = true)
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        var moved = _started && !(_loop == 0 && _loopTime <= 0f);
        MoveBackwardTo(0, 0d, runCallbacks: false);
        if (_killed)
        {
            return;
        }

        _delayLeft = includeDelay ? _delay : 0d;
        _backwards = false;
        _playing = false;
        if (moved)
        {
            Invoke(_onRewind);
        }
    }

    /// <summary>
    /// Jumps to the end at once, running on the way every callback the skipped time holds
    /// (loops, sequence steps, complete), and is then killed if auto-kill is on. An endless tween
    /// jumps to the end of its current loop and pauses.
    /// </summary>
    public void Complete()
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        _delayLeft = 0d;
        if (_loops < 0)
        {
            MoveToEnd(runCallbacks: true);
            _playing = false;
            return;
        }

        if (!IsComplete)
        {
            MoveToEnd(runCallbacks: true);
        }
    }

    /// <summary>
    /// Kills the tween: it stops for good and its handle stays dead. With
    /// <paramref name="complete"/> it first completes (see <see cref="Complete"/>). The kill
    /// callback runs once. Does nothing to a tween inside a sequence: kill the sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (_killed)
            {
                return;
            }
        }

        KillNow();
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds of the timeline (over all loops, without the delay),
    /// writing the values there but running no callbacks, and plays from there when
    /// <paramref name="play"/> is set, else pauses. The delay counts as waited.
    /// </summary>
    public void Seek(float time, bool play = false)
    {
        if (_killed || Parent is not null)
        {
            return;
        }

        _delayLeft = 0d;
        PositionOf(float.IsNaN(time) ? 0d : Math.Max(0d, time), out var loop, out var loopTime);
        MoveTo(loop, loopTime, runCallbacks: false);
        if (_killed)
        {
            return;
        }

        _playing = play;
        _playAnnounced = !play;
    }

    // Marks this tween (and what it drives) dead and tells the manager to drop it.
    internal void KillNow()
    {
        if (_killed)
        {
            return;
        }

        _killed = true;
        _playing = false;
        KillDriven();
        Manager.NoteRemoved();
        Invoke(_onKill);
    }

    /// <summary>Kills the tweens this one drives.</summary>
    private protected virtual void KillDriven()
    {
    }
}
