namespace Vantrel.Tweening;

/// <summary>
/// Makes tweens and advances them. Whoever owns the clock calls <see cref="Update"/> once per
/// frame with the scaled and the unscaled delta; the manager keeps no static state, so tests and
/// tools can run their own instances.
/// </summary>
/// <remarks>
/// Tweens advance in the order they were made. Updating allocates nothing: tweens killed during
/// an update are dropped at its end. The manager is not thread-safe: make, control and update its
/// tweens from one thread.
/// </remarks>
public sealed partial class TweenManager
{
    /// <summary>The ease of a tween whose ease is not set, unless <see cref="DefaultEase"/> is changed.</summary>
    public const Ease StandardEase = Ease.OutQuad;

    private readonly List<Tween> _tweens;
    private bool _updating;
    private int _iterating;
    private bool _removalPending;

    /// <summary>
    /// Makes a manager with room for <paramref name="capacity"/> tweens before it grows; shakes
    /// draw their seeds from <paramref name="random"/> (a new unseeded source when null).
    /// </summary>
    public TweenManager(int capacity = 256, Random? random = null)
    {
        _tweens = new List<Tween>(Math.Max(0, capacity));
        Random = random ?? new Random();
    }

    /// <summary>The ease given to new tweens; starts as <see cref="StandardEase"/>.</summary>
    public Ease DefaultEase { get; set; } = StandardEase;

    /// <summary>Whether new tweens are killed when they complete; starts true.</summary>
    public bool DefaultAutoKill { get; set; } = true;

    /// <summary>The source of the seeds of shakes; replace it with a seeded one for repeatable runs.</summary>
    public Random Random { get; set; }

    /// <summary>
    /// Receives exceptions thrown by tween callbacks during <see cref="Update"/>; the update then
    /// goes on with the next tween. When null, the exception leaves <see cref="Update"/> (the rest
    /// of the tweens advance at the next update).
    /// </summary>
    public Action<Exception>? CallbackErrorHandler { get; set; }

    /// <summary>The number of live tweens of their own (not counting parts of sequences).</summary>
    public int ActiveCount => All.Count;

    /// <summary>
    /// Advances every playing tween by the delta of its clock. Negative or non-finite deltas count
    /// as 0. Must not be called from inside a tween callback.
    /// </summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (_updating)
        {
            throw new InvalidOperationException("A tween manager cannot be updated from inside one of its own tween callbacks.");
        }

        var scaled = Sanitize(scaledDelta);
        var unscaled = Sanitize(unscaledDelta);
        _updating = true;
        _iterating++;
        try
        {
            // Tweens made by callbacks during this pass are appended and wait for the next update.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsPlaying)
                {
                    continue;
                }

                if (CallbackErrorHandler is null)
                {
                    tween.Tick(tween.Clock == TweenClock.Scaled ? scaled : unscaled);
                    continue;
                }

                try
                {
                    tween.Tick(tween.Clock == TweenClock.Scaled ? scaled : unscaled);
                }
                catch (Exception error)
                {
                    CallbackErrorHandler(error);
                }
            }
        }
        finally
        {
            _iterating--;
            _updating = false;
            DropRemoved();
        }
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> each completes first. Returns how many were killed.</summary>
    public int KillAll(bool complete = false) => All.Kill(complete);

    /// <summary>Every live tween of its own.</summary>
    public TweenSelection All => new(this, TweenFilter.All, null, null);

    /// <summary>The live tweens of their own whose <see cref="Tween.Id"/> is <paramref name="id"/> (ordinal comparison).</summary>
    public TweenSelection WithId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return new(this, TweenFilter.Id, id, null);
    }

    /// <summary>The live tweens of their own whose <see cref="Tween.Target"/> is <paramref name="target"/> (compared by identity).</summary>
    public TweenSelection WithTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new(this, TweenFilter.Target, null, target);
    }

    internal T Register<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    // A tween was killed or moved into a sequence: drop it from the list when no pass runs over it.
    internal void NoteRemoved() => _removalPending = true;

    internal int ForEach(in TweenSelection selection, TweenCommand command, bool flag, float time)
    {
        var affected = 0;
        _iterating++;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive || tween.Parent is not null || !selection.Matches(tween))
                {
                    continue;
                }

                if (command == TweenCommand.CountPlaying)
                {
                    affected += tween.IsPlaying ? 1 : 0;
                    continue;
                }

                affected++;
                Apply(tween, command, flag, time);
            }
        }
        finally
        {
            _iterating--;
            if (!_updating)
            {
                DropRemoved();
            }
        }

        return affected;
    }

    private static void Apply(Tween tween, TweenCommand command, bool flag, float time)
    {
        switch (command)
        {
            case TweenCommand.Play:
                tween.Play();
                break;
            case TweenCommand.Pause:
                tween.Pause();
                break;
            case TweenCommand.TogglePause:
                tween.TogglePause();
                break;
            case TweenCommand.PlayForward:
                tween.PlayForward();
                break;
            case TweenCommand.PlayBackwards:
                tween.PlayBackwards();
                break;
            case TweenCommand.Restart:
                tween.Restart(flag);
                break;
            case TweenCommand.Rewind:
                tween.Rewind(flag);
                break;
            case TweenCommand.Complete:
                tween.Complete();
                break;
            case TweenCommand.Kill:
                tween.Kill(flag);
                break;
            case TweenCommand.Seek:
                tween.Seek(time, flag);
                break;
            case TweenCommand.Count:
            case TweenCommand.CountPlaying:
                break;
        }
    }

    private void DropRemoved()
    {
        if (!_removalPending || _iterating > 0)
        {
            return;
        }

        _removalPending = false;
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.Parent is not null);
    }

    private static float Sanitize(float delta) => float.IsFinite(delta) && delta > 0f ? delta : 0f;
}
