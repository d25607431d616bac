using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// Pauses and resumes the round: sets or clears the Game context's <c>Paused</c> flag and eases the
/// engine's time scale to 0 or back to 1 over 0.2 s of real time. The flag also holds the round's
/// delayed calls (<see cref="RoundTimeline"/>), so nothing of the round happens while it is set.
/// </summary>
/// <remarks>
/// The game never stays paused outside Gameplay: leaving Gameplay unpauses, and so does the start of
/// every level load (a paused game runs no physics step, and the unload waits for one). Main thread only.
/// </remarks>
public sealed class PauseService : IAnyGameStateListener, IDisposable
{
    private const float EaseDuration = 0.2f;

    private Contexts _contexts = null!;
    private GameClock _clock = null!;
    private LevelService _levelService = null!;
    private Tween _pauseTween = null!;
    private Tween _unpauseTween = null!;
    private MetaEntity? _listener;

    /// <summary>Builds the two time-scale tweens (unscaled, kept after completion, paused) and follows the game state and the level loads.</summary>
    [Injected]
    public void Init(Contexts contexts, GameClock clock, TweenManager tweens, LevelService levelService)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(levelService);
        _contexts = contexts;
        _clock = clock;
        _levelService = levelService;
        _pauseTween = TimeScaleTween(tweens, 0f, Ease.OutQuad);
        _unpauseTween = TimeScaleTween(tweens, 1f, Ease.InQuad);
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyGameStateListener(this);
        levelService.LoadStarting += Unpause;
    }

    /// <summary>Whether the Game context's <c>Paused</c> flag is set.</summary>
    public bool IsPaused => _contexts.game.isPaused;

    /// <summary>Sets the flag to <paramref name="value"/> and eases the time scale toward it; nothing when the flag already has that value.</summary>
    public void SetPause(bool value)
    {
        if (value == IsPaused)
        {
            return;
        }

        _contexts.game.isPaused = value;
        var (stop, start) = value ? (_unpauseTween, _pauseTween) : (_pauseTween, _unpauseTween);
        stop.Pause();
        start.Restart();
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (previous == GameState.Gameplay && current != GameState.Gameplay)
        {
            Unpause();
        }
    }

    public void Dispose()
    {
        _levelService.LoadStarting -= Unpause;
        ListenerEntity.Drop(ref _listener);
        _pauseTween.Kill();
        _unpauseTween.Kill();
    }

    private void Unpause() => SetPause(false);

    private Tween TimeScaleTween(TweenManager tweens, float end, Ease ease) =>
        tweens.To(() => _clock.TimeScale, value => _clock.TimeScale = value, end, EaseDuration)
            .WithEase(ease)
            .IgnoringTimeScale()
            .WithAutoKill(false)
            .Paused();
}
