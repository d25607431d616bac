using Vantrel.Entities;
using Vantrel.Tweening;

namespace Vantrel.Common;

/// <summary>
/// The round's timing: every delayed call and tween a feature of the round starts goes through
/// here, so that <see cref="KillRound"/> ends all of them at once when the level unloads (before its
/// scene is destroyed, so none fires into a half torn-down round). The round's delayed calls run on
/// unscaled time and hold while the Game context's <c>Paused</c> flag is set: a pause stops the
/// round, not only its motion. Its value tweens run on whatever clock they were made with (scaled,
/// for the features). Windows, the loading transition and idle motion never go through here and are
/// never killed with the round. Bound as a single in the core scene's container, which disposes it
/// when the core scene unloads: a round never outlives its core scene. Main thread only.
/// </summary>
/// <remarks>
/// Nothing is allocated beyond the tween or call that is made: the lists of the round's tweens drop
/// finished ones in place before they grow.
/// </remarks>
public sealed class RoundTimeline : IDisposable
{
    private const int InitialCapacity = 64;

    private readonly TweenManager _tweens;
    private readonly IGroup<GameEntity> _paused;
    private readonly List<Tween> _owned = new(InitialCapacity);
    private readonly List<Tween> _calls = new(InitialCapacity);
    private bool _holding;

    public RoundTimeline(TweenManager tweens, Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(contexts);
        _tweens = tweens;
        _paused = contexts.game.GetGroup(GameMatcher.Paused);
        _paused.OnEntityAdded += OnPausedChanged;
        _paused.OnEntityRemoved += OnPausedChanged;
        _holding = _paused.Count > 0;
    }

    /// <summary>The id of the current round: 0 before the first round, then one more at each <see cref="BeginRound"/>.</summary>
    public int RoundId { get; private set; }

    /// <summary>How many of the round's tweens and calls are still live.</summary>
    public int LiveCount
    {
        get
        {
            var live = 0;
            for (var i = 0; i < _owned.Count; i++)
            {
                live += _owned[i].IsActive ? 1 : 0;
            }

            return live;
        }
    }

    /// <summary>Starts a new round (called at each level load): what is started from now on carries the new <see cref="RoundId"/>.</summary>
    public void BeginRound() => RoundId++;

    /// <summary>
    /// Kills every tween and delayed call the round started, without completing them (no completion
    /// callback runs). Called at the start of a level unload, before its scene is destroyed. What a
    /// kill callback starts through here is killed as well.
    /// </summary>
    public void KillRound()
    {
        // Popped one at a time, so that a kill callback that starts another round tween is safe.
        while (_owned.Count > 0)
        {
            var last = _owned.Count - 1;
            var tween = _owned[last];
            _owned.RemoveAt(last);
            tween.Kill();
        }

        _calls.Clear();
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once <paramref name="seconds"/> of unscaled time have passed
    /// outside pauses (0: at the next update), as the round's. Kill the returned call to cancel it.
    /// </summary>
    public Tween CallAfter(float seconds, Action callback)
    {
        var call = _tweens.CallAfter(seconds, callback, ignoreTimeScale: true);
        if (_holding)
        {
            call.Pause();
        }

        Add(_calls, call);
        Add(_owned, call);
        return call;
    }

    /// <summary>Makes <paramref name="tween"/> (made on the game's tween manager) the round's, so <see cref="KillRound"/> ends it; returns it for chaining.</summary>
    public T Own<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        Add(_owned, tween);
        return tween;
    }

    /// <summary>Kills what is left of the round and stops following the Paused flag.</summary>
    public void Dispose()
    {
        _paused.OnEntityAdded -= OnPausedChanged;
        _paused.OnEntityRemoved -= OnPausedChanged;
        KillRound();
    }

    private static void Add(List<Tween> list, Tween tween)
    {
        if (list.Count == list.Capacity)
        {
            list.RemoveAll(static t => !t.IsActive);
        }

        list.Add(tween);
    }

    private void OnPausedChanged(IGroup<GameEntity> group, GameEntity entity, int index, IComponent component)
    {
        var holding = group.Count > 0;
        if (holding == _holding)
        {
            return;
        }

        _holding = holding;
        _calls.RemoveAll(static t => !t.IsActive);
        foreach (var call in _calls)
        {
            if (holding)
            {
                call.Pause();
            }
            else
            {
                call.Play();
            }
        }
    }
}
