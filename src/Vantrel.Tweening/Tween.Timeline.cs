namespace Vantrel.Tweening;

public abstract partial class Tween
{
    /// <summary>Writes the state of the current position (<see cref="_loop"/>, <see cref="_loopTime"/>).</summary>
    private protected abstract void Render(bool runCallbacks);

    /// <summary>Called once when the timeline is first entered: read start values here.</summary>
    private protected virtual void OnBegin()
    {
    }

    /// <summary>Called when the position wraps from one loop into the next (or previous) one.</summary>
    private protected virtual void OnLoopWrapped(bool forward)
    {
    }

    /// <summary>Called at the forward completion of this tween, before its complete callback.</summary>
    private protected virtual void OnCompleted()
    {
    }

    // Writes the value the tween has before its start (for a tween without length).
    private protected virtual void ShowStart()
    {
    }

    /// <summary>The next time after <paramref name="local"/> (timeline time) at which something happens.</summary>
    internal virtual float NextEventAfter(float local)
    {
        var total = TotalDuration;
        if (_duration <= 0f)
        {
            return total;
        }

        var k = Math.Floor(local / (double)_duration) + 1d;
        var next = (float)(k * _duration);
        if (next <= local)
        {
            next = (float)((k + 1d) * _duration);
        }

        return Math.Min(next, total);
    }

    // Advances a tween of its own by one update of its clock.
    internal void Tick(float delta)
    {
        if (!_playAnnounced)
        {
            _playAnnounced = true;
            Invoke(_onPlay);
            if (!IsPlaying)
            {
                return;
            }
        }

        if (_backwards)
        {
            if (!_started || (_loop == 0 && _loopTime <= 0f))
            {
                _playing = false;
                return;
            }

            BackwardTarget(delta, out var backLoop, out var backTime);
            MoveBackwardTo(backLoop, backTime, true);
            return;
        }

        if (_delayLeft > 0d)
        {
            // The same tolerance as at a loop's end: deltas that should sum to the delay end it.
            if (delta < _delayLeft - (_delay * 1e-6))
            {
                _delayLeft -= delta;
                return;
            }

            delta = (float)Math.Max(0d, delta - _delayLeft);
            _delayLeft = 0d;
        }

        if (IsComplete)
        {
            _playing = false;
            return;
        }

        ForwardTarget(delta, out var loop, out var time);
        MoveForwardTo(loop, time, true);
    }

    // Moves a tween inside a sequence to timeline time `local`, or to its exact end.
    internal void SeekInParent(float parentTime, bool runCallbacks)
    {
        if (parentTime >= EndInParent)
        {
            MoveToEnd(runCallbacks);
            return;
        }

        PositionOf((double)parentTime - StartInParent, out var loop, out var time);
        MoveTo(loop, time, runCallbacks);
    }

    // The end of this tween in its parent's time: its start there plus its length.
    internal float EndInParent { get; set; }

    // Puts a tween inside a sequence back before its start, as if it had never been reached.
    internal void ResetToUnstarted(bool runCallbacks)
    {
        if (!_started)
        {
            return;
        }

        MoveBackwardTo(0, 0d, runCallbacks);
        _started = false;

        // A tween without length stands at its end from its start on, so moving back renders
        // nothing for it: put its start value back explicitly.
        if (_duration <= 0f)
        {
            ShowStart();
        }
    }

    private protected void MoveToEnd(bool runCallbacks)
    {
        var last = _loops < 0 ? _loop : EffectiveLoops - 1;
        MoveTo(last, _duration, runCallbacks);
    }

    private protected void MoveTo(int loop, double time, bool runCallbacks)
    {
        if (!_started || loop > _loop || (loop == _loop && time > _loopTime))
        {
            MoveForwardTo(loop, time, runCallbacks);
        }
        else if (loop < _loop || time < _loopTime)
        {
            MoveBackwardTo(loop, time, runCallbacks);
        }
    }

    // Splits a timeline time into a loop and a time inside it; the end of a loop stays in that
    // loop, and times past the last loop give the exact end.
    private protected void PositionOf(double local, out int loop, out double time)
    {
        loop = 0;
        time = 0d;
        if (_duration <= 0f || local <= EndTolerance)
        {
            return;
        }

        var lastLoop = _loops < 0 ? int.MaxValue - 1 : _loops - 1;
        var k = Math.Floor(local / _duration);
        var rest = local - (k * _duration);
        if (rest <= EndTolerance)
        {
            k -= 1d;
            rest = _duration;
        }

        if (k > lastLoop)
        {
            loop = lastLoop;
            time = _duration;
            return;
        }

        loop = (int)k;
        time = rest >= _duration - EndTolerance ? _duration : rest;
    }

    // Time within this much of a loop's end counts as the end: frame deltas that should sum to
    // the duration may fall short of it by their rounding errors.
    private double EndTolerance => _duration * 1e-6;

    private void ForwardTarget(float delta, out int loop, out double time)
    {
        var inLoop = _loopTime + delta;
        if (inLoop < _duration - EndTolerance)
        {
            loop = _loop;
            time = inLoop;
            return;
        }

        if (inLoop <= _duration)
        {
            loop = _loop;
            time = _duration;
            return;
        }

        PositionOf(((double)_loop * _duration) + inLoop, out loop, out time);
    }

    private void BackwardTarget(float delta, out int loop, out double time)
    {
        var inLoop = _loopTime - delta;
        if (inLoop >= 0d)
        {
            loop = _loop;
            time = inLoop <= EndTolerance && _loop == 0 ? 0d : inLoop;
            return;
        }

        PositionOf(((double)_loop * _duration) + inLoop, out loop, out time);
    }

    private protected void MoveForwardTo(int targetLoop, double targetTime, bool runCallbacks)
    {
        var stamp = ++_stamp;
        var wasComplete = IsComplete;
        var fresh = !_started;
        if (fresh)
        {
            _started = true;
            _loop = 0;
            _loopTime = 0d;
            OnBegin();
            var firstStart = runCallbacks && !_startRan;
            _startRan |= firstStart;
            if (CallbackStops(_onStart, firstStart, stamp))
            {
                return;
            }
        }

        while (_loop < targetLoop)
        {
            if (fresh || _loopTime < _duration)
            {
                _loopTime = _duration;
                if (RenderStops(runCallbacks, stamp) || CallbackStops(_onLoopComplete, runCallbacks, stamp))
                {
                    return;
                }
            }

            fresh = false;
            _loop++;
            _loopTime = 0d;
            if (WrapStops(forward: true, stamp))
            {
                return;
            }
        }

        if (fresh || _loopTime != targetTime)
        {
            var endReachedNow = targetTime >= _duration && (fresh || _loopTime < _duration);
            _loopTime = targetTime;
            if (RenderStops(runCallbacks, stamp)
                || CallbackStops(_onUpdate, runCallbacks, stamp)
                || CallbackStops(_onLoopComplete, runCallbacks && endReachedNow, stamp))
            {
                return;
            }
        }

        if (!wasComplete && IsComplete)
        {
            Completed(runCallbacks, stamp);
        }
    }

    private protected void MoveBackwardTo(int targetLoop, double targetTime, bool runCallbacks)
    {
        if (!_started)
        {
            return;
        }

        var stamp = ++_stamp;
        var wasAtStart = _loop == 0 && _loopTime <= 0d;
        while (_loop > targetLoop)
        {
            if (_loopTime > 0d)
            {
                _loopTime = 0d;
                if (RenderStops(runCallbacks, stamp))
                {
                    return;
                }
            }

            _loop--;
            _loopTime = _duration;
            if (WrapStops(forward: false, stamp))
            {
                return;
            }
        }

        if (_loopTime != targetTime)
        {
            _loopTime = targetTime;
            if (RenderStops(runCallbacks, stamp) || CallbackStops(_onUpdate, runCallbacks, stamp))
            {
                return;
            }
        }

        if (!wasAtStart && _loop == 0 && _loopTime <= 0d)
        {
            if (Parent is null)
            {
                _playing = false;
            }

            if (runCallbacks)
            {
                Invoke(_onRewind);
            }
        }
    }

    // Each step of a move reports whether it stopped the move: a callback (or a part's callback)
    // killed this tween or moved it anew, and the newer move has already put it where it belongs.
    private bool RenderStops(bool runCallbacks, int stamp)
    {
        Render(runCallbacks);
        return Interrupted(stamp);
    }

    private bool CallbackStops(Action? callback, bool run, int stamp)
    {
        if (run)
        {
            Invoke(callback);
        }

        return Interrupted(stamp);
    }

    private bool WrapStops(bool forward, int stamp)
    {
        OnLoopWrapped(forward);
        return Interrupted(stamp);
    }

    private void Completed(bool runCallbacks, int stamp)
    {
        if (Parent is null)
        {
            _playing = false;
        }

        if (!runCallbacks)
        {
            return;
        }

        try
        {
            OnCompleted();
            if (!Interrupted(stamp))
            {
                Invoke(_onComplete);
            }
        }
        finally
        {
            // A tween that stands complete after its callbacks is killed even when a callback
            // threw, so that a faulty callback cannot leave a finished tween alive for ever.
            if (Parent is null && _autoKill && !_killed && IsComplete)
            {
                Kill();
            }
        }
    }

    private static void Invoke(Action? callback) => callback?.Invoke();
}
