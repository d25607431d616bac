using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// One reel column over the board. When the board starts spinning, after its own
/// <see cref="columnDelay"/> (so the columns start one after another) the reel is reset (scrolled to
/// the middle, its symbols back in place) and scrolled on to 5 over the spinning time, easing out;
/// while the board spins, each symbol that has left the viewport at the bottom is moved up by the
/// height of the whole strip, so the strip never runs out. The optional <see cref="cover"/> group
/// shows the reel over the cells from the start of the spin until its own scroll has stopped, then
/// fades it out to uncover the filled cells. The delayed start and the tweens are the round's.
/// </summary>
public sealed class SpinColumnView : SceneComponent, IAnyGameStateListener, IAnySpinningListener, IFrameCallback
{
    private const float ReelStartPosition = 0.5f;
    private const float ReelEndPosition = 5f;
    private const float CoverFadeIn = 0.15f;
    private const float CoverFadeOut = 0.25f;

    public ScrollView? scrollRect;
    public RectTransform? content;
    public float columnDelay;
    public List<RectTransform> items = [];
    public List<Vector2> startPositions = [];
    public CanvasGroup? cover;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private RoundTimeline _round = null!;

    private Contexts _contexts = null!;
    private MetaEntity? _stateListener;
    private GameEntity? _spinningListener;
    private Action? _startReel;
    private Action? _resetReel;
    private Action? _uncover;
    private Func<float>? _readPosition;
    private Action<float>? _writePosition;

    /// <summary>Listens to the game state and remembers where the symbols start.</summary>
    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _stateListener = ListenerEntity.Create(contexts.meta);
        _stateListener.AddAnyGameStateListener(this);
        startPositions.Clear();
        foreach (var item in items)
        {
            startPositions.Add(item.AnchoredPosition);
        }

        _startReel = StartReel;
        _resetReel = ResetReel;
        _uncover = Uncover;
        _readPosition = () => scrollRect!.VerticalNormalizedPosition;
        _writePosition = value => scrollRect!.VerticalNormalizedPosition = value;
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        ListenerEntity.Drop(ref _spinningListener);
        _spinningListener = ListenerEntity.Create(_contexts.game);
        _spinningListener.AddAnySpinningListener(this);
    }

    public void OnAnySpinning(GameEntity entity)
    {
        if (cover is not null)
        {
            cover.KillTweens();
            _round.Own(cover.TweenAlpha(1f, CoverFadeIn).WithEase(Ease.OutCubic));
        }

        _round.CallAfter(columnDelay, _startReel!).OnComplete(_resetReel!);
    }

    void IFrameCallback.OnFrame()
    {
        if (_contexts is null || !_contexts.game.isSpinning || scrollRect?.Viewport is not { } viewport || content is null)
        {
            return;
        }

        var h = viewport.Rect.Height;
        var c = content.AnchoredPosition.Y;
        var count = items.Count;
        foreach (var item in items)
        {
            var at = item.AnchoredPosition;
            if (at.Y + c < -h)
            {
                item.AnchoredPosition = at with { Y = at.Y + (item.Rect.Height * count) };
            }
        }
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _stateListener);
        ListenerEntity.Drop(ref _spinningListener);
    }

    /// <summary>The delayed start: the scroll's tween, which reads its start when it first updates, after the reset.</summary>
    private void StartReel()
    {
        if (scrollRect is null || Runtime is not { } runtime)
        {
            return;
        }

        var spin = runtime.Tweens.To(_readPosition!, _writePosition!, ReelEndPosition, _playerConfig.spinningTime)
            .WithEase(Ease.OutQuad)
            .WithTarget(scrollRect);
        _round.Own(spin).OnComplete(_uncover!);
    }

    /// <summary>Back to the middle, every symbol at its start.</summary>
    private void ResetReel()
    {
        if (scrollRect is not null)
        {
            scrollRect.VerticalNormalizedPosition = ReelStartPosition;
        }

        for (var i = 0; i < items.Count && i < startPositions.Count; i++)
        {
            items[i].AnchoredPosition = startPositions[i];
        }
    }

    private void Uncover()
    {
        if (cover is not null)
        {
            _round.Own(cover.TweenAlpha(0f, CoverFadeOut).WithEase(Ease.InCubic));
        }
    }
}
