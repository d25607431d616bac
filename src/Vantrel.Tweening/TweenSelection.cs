namespace Vantrel.Tweening;

/// <summary>
/// A group of a manager's live tweens of their own (by id, by target, or all), to control
/// together. The group is matched anew by each call; each call returns how many tweens it
/// reached. Tweens inside sequences are not reached: control their sequence.
/// </summary>
public readonly struct TweenSelection
{
    private readonly TweenManager _manager;
    private readonly TweenFilter _filter;
    private readonly string? _id;
    private readonly object? _target;

    internal TweenSelection(TweenManager manager, TweenFilter filter, string? id, object? target)
    {
        _manager = manager;
        _filter = filter;
        _id = id;
        _target = target;
    }

    /// <summary>How many live tweens the selection holds now.</summary>
    public int Count => Run(TweenCommand.Count);

    /// <summary>Whether the selection holds any live tween now.</summary>
    public bool Any => Count > 0;

    /// <summary>How many of the selected tweens are playing now.</summary>
    public int PlayingCount => Run(TweenCommand.CountPlaying);

    /// <summary>Plays each paused tween in its current direction; running ones go on.</summary>
    public int Play() => Run(TweenCommand.Play);

    /// <summary>Pauses each tween.</summary>
    public int Pause() => Run(TweenCommand.Pause);

    /// <summary>Pauses the playing tweens and plays the paused ones.</summary>
    public int TogglePause() => Run(TweenCommand.TogglePause);

    /// <summary>Plays each tween forwards from where it is.</summary>
    public int PlayForward() => Run(TweenCommand.PlayForward);

    /// <summary>Plays each tween backwards from where it is.</summary>
    public int PlayBackwards() => Run(TweenCommand.PlayBackwards);

    /// <summary>Restarts each tween from its start (see <see cref="Tween.Restart"/>).</summary>
    public int Restart(bool includeDelay = true) => Run(TweenCommand.Restart, includeDelay);

    /// <summary>Rewinds each tween to its start and pauses it (see <see cref="Tween.Rewind"/>).</summary>
    public int Rewind(bool includeDelay = true) => Run(TweenCommand.Rewind, includeDelay);

    /// <summary>Completes each tween, running its callbacks (see <see cref="Tween.Complete"/>).</summary>
    public int Complete() => Run(TweenCommand.Complete);

    /// <summary>Kills each tween, completing it first when <paramref name="complete"/> is set.</summary>
    public int Kill(bool complete = false) => Run(TweenCommand.Kill, complete);

    /// <summary>Moves each tween to <paramref name="time"/> seconds of its timeline (see <see cref="Tween.Seek"/>).</summary>
    public int Seek(float time, bool play = false) => Run(TweenCommand.Seek, play, time);

    internal bool Matches(Tween tween) => _filter switch
    {
        TweenFilter.Id => string.Equals(tween.Id, _id, StringComparison.Ordinal),
        TweenFilter.Target => ReferenceEquals(tween.Target, _target),
        _ => true,
    };

    private int Run(TweenCommand command, bool flag = false, float time = 0f) =>
        _manager is null ? 0 : _manager.ForEach(in this, command, flag, time);
}
