/*
 * Stores a tween's settings, which the timeline code reads as the tween moves. Delay and loops
 * first pass EnsureTimingEditable, because a sequence works out a part's start and end from them
 * once, when placing it. Ease, curve and callbacks have no such guard, so a change applies from
 * the next read.
 */
namespace Vantrel.Tweening;

public abstract partial class Tween
{
    internal void SetEase(Ease ease)
    {
        _ease = ease;
        // Progress prefers a non-null curve, so a leftover one would override the new ease.
        _curve = null;
    }

    internal void SetCurve(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curve = curve;
    }

    internal void SetDelay(float seconds)
    {
        EnsureTimingEditable();
        _delay = ValidTime(seconds, nameof(seconds));
        // Tick counts down this copy, not _delay, so both must be set together.
        _delayLeft = _delay;
    }

    internal void SetLoops(int loops, LoopMode mode)
    {
        if (loops < -1 || loops == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be 1 or more, or -1 for endless loops.");
        }

        EnsureTimingEditable();
        _loops = loops;
        _loopMode = mode;
    }

    internal void SetClock(TweenClock clock) => _clock = clock;

    internal void SetAutoKill(bool autoKill) => _autoKill = autoKill;

    internal void SetOnStart(Action? callback) => _onStart = callback;

    internal void SetOnPlay(Action? callback) => _onPlay = callback;

    internal void SetOnUpdate(Action? callback) => _onUpdate = callback;

    internal void SetOnLoopComplete(Action? callback) => _onLoopComplete = callback;

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    internal void SetOnRewind(Action? callback) => _onRewind = callback;

    internal void SetOnKill(Action? callback) => _onKill = callback;

    // The length, delay and loops of a tween fix its place in a sequence and the meaning of its
    // position, so they cannot change once it has started or been placed in a sequence.
    private protected void EnsureTimingEditable()
    {
        // Parent is checked too, since a placed part may be unstarted, and ResetToUnstarted clears
        // _started again.
        if (_started || Parent is not null)
        {
            throw new InvalidOperationException("The timing of a tween cannot change after it has started or joined a sequence.");
        }
    }
}
