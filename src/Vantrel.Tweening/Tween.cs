namespace Vantrel.Tweening;

/// <summary>
/// A running animation and the handle that controls it: a value tween, a sequence or a delayed
/// call, made by a <see cref="TweenManager"/>.
/// </summary>
/// <remarks>
/// <para>Lifecycle: a tween is created playing (unless paused right away) and starts at the first
/// update of its manager after its start delay; its start values are read at that moment. It plays
/// its loops, runs its callbacks and, when it completes with auto-kill on (the default), it is
/// killed. A killed tween never comes back: every control on its handle does nothing from then on,
/// and no later tween ever reuses the object.</para>
/// <para>A tween placed in a <see cref="Sequence"/> is driven by that sequence: its own clock,
/// auto-kill, play state and controls are ignored, and it dies with the sequence.</para>
/// <para>Callbacks may kill, complete or restart this or any other tween and may create new ones;
/// tweens created during an update first advance at the next update.</para>
/// </remarks>
public abstract partial class Tween
{
    private protected Tween(TweenManager manager, float duration)
    {
        Manager = manager;
        _duration = ValidTime(duration, nameof(duration));
        _ease = manager.DefaultEase;
        _autoKill = manager.DefaultAutoKill;
        _playing = true;
    }

    /// <summary>The manager that made this tween and advances it.</summary>
    public TweenManager Manager { get; }

    /// <summary>An optional text id used to control groups of tweens through the manager.</summary>
    public string? Id { get; internal set; }

    /// <summary>An optional target object (what the tween animates), used to control its tweens together.</summary>
    public object? Target { get; internal set; }

    /// <summary>The length of one loop in seconds, without the start delay.</summary>
    public float Duration => _duration;

    /// <summary>Seconds waited before the tween starts; only the first play and restarts that include it wait.</summary>
    public float Delay => _delay;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => _loops;

    /// <summary>How loops after the first begin.</summary>
    public LoopMode LoopMode => _loopMode;

    /// <summary>The easing curve; ignored while a custom curve is set.</summary>
    public Ease Ease => _ease;

    /// <summary>Which delta advances this tween.</summary>
    public TweenClock Clock => _clock;

    /// <summary>Whether the tween is killed when it completes.</summary>
    public bool AutoKill => _autoKill;

    /// <summary>False once the tween is killed (or its sequence was killed); a dead handle stays dead.</summary>
    public bool IsActive => !_killed;

    /// <summary>Whether the tween is alive, not paused and not stopped at one of its ends.</summary>
    public bool IsPlaying => _playing && !_killed && Parent is null;

    /// <summary>Whether the tween plays from its end towards its start.</summary>
    public bool IsBackwards => _backwards;

    /// <summary>
    /// Whether the tween stands at its end: it has started, its loops are finite and the last one
    /// is over. Playing it backwards or rewinding it makes it incomplete again.
    /// </summary>
    public bool IsComplete => _started && _loops >= 0 && _loop >= EffectiveLoops - 1 && _loopTime >= _duration;

    /// <summary>Seconds of the timeline passed, over all loops, without the start delay.</summary>
    public float Elapsed => (float)(((double)_loop * _duration) + _loopTime);

    /// <summary>The number of loops played to their end.</summary>
    public int CompletedLoops => _loopTime >= _duration && _started ? _loop + 1 : _loop;

    /// <summary>The length of all loops, or positive infinity for endless loops.</summary>
    public float TotalDuration => _loops < 0 ? float.PositiveInfinity : _duration * EffectiveLoops;

    /// <summary>The sequence that drives this tween, or null for a tween of its own.</summary>
    internal Sequence? Parent { get; set; }

    // Start time inside the parent sequence (insertion time plus this tween's delay).
    internal float StartInParent { get; set; }

    // A tween of length 0 cannot loop: it would complete every loop at the same instant for ever.
    private protected int EffectiveLoops => _duration > 0f ? _loops : 1;

    private static float ValidTime(float value, string name)
    {
        if (float.IsNaN(value) || value < 0f || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "A time must be a finite number of seconds, 0 or more.");
        }

        return value;
    }
}
