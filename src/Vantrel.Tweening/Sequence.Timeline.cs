namespace Vantrel.Tweening;

public sealed partial class Sequence
{
    private protected override void Render(bool runCallbacks) => StepTo(InnerTime(), runCallbacks);

    // A new loop of a restarting sequence begins from its start (or, going backwards, its end):
    // the parts jump there silently before the loop is played.
    private protected override void OnLoopWrapped(bool forward)
    {
        if (LoopMode == LoopMode.Restart)
        {
            StepTo(forward ? 0f : _duration, runCallbacks: false);
        }
    }

    private protected override void KillDriven()
    {
        foreach (var part in _parts)
        {
            part.KillNow();
        }
    }

    internal override float NextEventAfter(float local)
    {
        var loopEnd = base.NextEventAfter(local);
        if (_duration <= 0f || !IsLinear || LoopMode == LoopMode.BackAndForth)
        {
            // Through an ease (or a reversed loop) the parts' times do not map back linearly:
            // only the loop ends are known events.
            return loopEnd;
        }

        var loopStart = Math.Floor(local / (double)_duration) * _duration;
        var next = loopStart + NextPartEventAfter((float)(local - loopStart));
        return next > local && next < loopEnd ? (float)next : loopEnd;
    }

    // Where the parts stand for the current position: the loop time through the ease, reversed
    // on the backward loops. A linear sequence uses the loop time itself, so that the parts'
    // times are met exactly. Through an ease that turns back (back, elastic, bounce) the parts
    // are passed again, and callbacks may run more than once per loop.
    private float InnerTime()
    {
        if (IsLinear)
        {
            return (float)(LoopReversed ? _duration - _loopTime : _loopTime);
        }

        // Overshooting eases are held to the timeline: no part exists before 0 or after the end.
        return Math.Clamp(_duration * Progress(LoopFraction), 0f, _duration);
    }

    // Moves the parts from the inner time they stand at to `target`, stopping at every event
    // on the way so that the parts' callbacks run in time order.
    private void StepTo(float target, bool runCallbacks)
    {
        var stamp = _stamp;
        if (target >= _inner)
        {
            var at = _inner;
            while (true)
            {
                var step = NextPartEventAfter(at);
                if (!(step > at) || step > target)
                {
                    step = target;
                }

                _inner = step;
                for (var i = 0; i < _parts.Count; i++)
                {
                    var part = _parts[i];
                    if (part.StartInParent > step)
                    {
                        break;
                    }

                    part.SeekInParent(step, runCallbacks);
                    if (Interrupted(stamp))
                    {
                        return;
                    }
                }

                if (step >= target)
                {
                    return;
                }

                at = step;
            }
        }

        var from = _inner;
        while (true)
        {
            var step = PreviousPartBoundaryBefore(from);
            if (!(step < from) || step < target)
            {
                step = target;
            }

            _inner = step;
            for (var i = _parts.Count - 1; i >= 0; i--)
            {
                // Back at the very start, the parts placed at 0 go back before their start too, so
                // that a callback there runs again when the timeline is played from the start
                // (the next loop, a restart), like the parts placed later.
                var part = _parts[i];
                if (part.StartInParent > step || step <= 0f)
                {
                    part.ResetToUnstarted(runCallbacks);
                }
                else
                {
                    part.SeekInParent(step, runCallbacks);
                }

                if (Interrupted(stamp))
                {
                    return;
                }
            }

            if (step <= target)
            {
                return;
            }

            from = step;
        }
    }

    // The earliest start, end or inner event of a part after inner time `at`.
    private float NextPartEventAfter(float at)
    {
        var next = float.PositiveInfinity;
        foreach (var part in _parts)
        {
            if (part.StartInParent > at)
            {
                // Parts are ordered by start: no later part can start sooner.
                return Math.Min(next, part.StartInParent);
            }

            if (part.EndInParent > at)
            {
                var candidate = part.StartInParent + part.NextEventAfter(at - part.StartInParent);
                if (!(candidate > at) || candidate > part.EndInParent)
                {
                    candidate = part.EndInParent;
                }

                next = Math.Min(next, candidate);
            }
        }

        return next;
    }

    // The latest start or end of a part before inner time `at`.
    private float PreviousPartBoundaryBefore(float at)
    {
        var previous = float.NegativeInfinity;
        foreach (var part in _parts)
        {
            if (part.StartInParent < at)
            {
                previous = Math.Max(previous, part.StartInParent);
            }

            if (part.EndInParent < at)
            {
                previous = Math.Max(previous, part.EndInParent);
            }
        }

        return previous;
    }
}
