using Vantrel.Tweening;

namespace Vantrel.Engine;

/// <summary>
/// A tween preset on a scene object, for labels and widgets that animate on demand: scene code
/// describes the tween once through <see cref="Build"/>, and the object's owners then play, restart,
/// rewind, play backwards or complete it, and ask whether it has completed.
/// </summary>
/// <remarks>
/// The tween is made at the first of these calls (not before: start values are read when it first
/// plays), on the runtime's tween manager, paused and kept after it completes, so it can be played
/// again in either direction. When something kills it (the tweens of a pooled object killed at its
/// return, a kill by target) the next call makes a new one from <see cref="Build"/>. The tween is
/// killed with the component, and the calls on a destroyed one do nothing.
/// </remarks>
public sealed class TweenComponent : SceneComponent
{
    private Func<TweenComponent, Tween>? _build;
    private Tween? _tween;

    /// <summary>
    /// Makes the tween, given this component (reach its object and transform through it); what it
    /// returns is taken paused and kept after completion. Replacing it kills the current tween.
    /// </summary>
    public Func<TweenComponent, Tween>? Build
    {
        get => _build;
        set
        {
            _tween?.Kill();
            _tween = null;
            _build = value;
        }
    }

    /// <summary>The live tween, or null before the first call and after it was killed.</summary>
    public Tween? Tween => _tween is { IsActive: true } ? _tween : null;

    /// <summary>Whether the tween stands at its end (false before it has played, and once it plays backwards or is rewound).</summary>
    public bool IsComplete => Tween is { IsComplete: true };

    /// <summary>Whether the tween is playing, in either direction.</summary>
    public bool IsPlaying => Tween is { IsPlaying: true };

    /// <summary>Plays the tween from where it stands towards its end.</summary>
    public void Play() => Require()?.PlayForward();

    /// <summary>Puts the tween back to its start and plays it forwards (its delay waited again).</summary>
    public void Restart() => Require()?.Restart();

    /// <summary>Puts the tween back to its start and leaves it paused there.</summary>
    public void Rewind() => Require()?.Rewind();

    /// <summary>Plays the tween from where it stands back to its start, where it stops.</summary>
    public void PlayBackwards() => Require()?.PlayBackwards();

    /// <summary>Jumps the tween to its end at once (an endless one to the end of its current loop).</summary>
    public void Complete() => Require()?.Complete();

    protected internal override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>The live tween, made now when there is none; null on a destroyed component, whose calls do nothing.</summary>
    private Tween? Require()
    {
        if (_tween is { IsActive: true } live)
        {
            return live;
        }

        if (IsDestroyed)
        {
            return null;
        }

        var build = _build ?? throw new InvalidOperationException($"The tween component on '{Name}' has no tween to build.");
        if (Runtime is null)
        {
            throw new InvalidOperationException($"The tween component on '{Name}' is not in a running scene.");
        }

        var tween = build(this) ?? throw new InvalidOperationException($"The tween builder of '{Name}' made no tween.");
        tween.WithAutoKill(false).Pause();
        _tween = tween;
        return tween;
    }
}
