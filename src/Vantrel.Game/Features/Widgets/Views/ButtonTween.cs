using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The press animation of a button: while the button can be clicked, a press shrinks
/// <see cref="target"/> (its own object when empty) to 0.9 of its size in 0.1 s and the release
/// brings it back. It takes the pointer events beside the button's own handler. It runs on real
/// time, like the button's own press look, so it also answers while the game is paused.
/// </summary>
public sealed class ButtonTween : SceneComponent, IPointerDownHandler, IPointerUpHandler
{
    [SuppressMessage("Style", "IDE1006", Justification = "Established constant name")]
    public const float scale = 0.9f;
    [SuppressMessage("Style", "IDE1006", Justification = "Established constant name")]
    public const float duration = 0.1f;

    public Transform? target;
    public bool hasContainer;

    private Button? _button;
    private Tween? _tween;

    /// <summary>The press tween (null before creation).</summary>
    public Tween? PressTween => _tween;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (CanMove())
        {
            Require().Restart();
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (CanMove())
        {
            Require().PlayBackwards();
        }
    }

    protected override void OnCreate()
    {
        _button = hasContainer || target is null ? GetComponent<Button>() : target.SceneObject.GetComponent<Button>();
        Require();
    }

    protected override void OnDestroy() => _tween?.Kill();

    private bool CanMove() => _button is { } button && button.IsInteractable();

    // Made again when something killed it (the tweens of a pooled object are killed at its return).
    private Tween Require()
    {
        if (_tween is { IsActive: true } live)
        {
            return live;
        }

        _tween = (target ?? Transform).TweenScale(scale, duration)
            .WithEase(Ease.InOutSine)
            .IgnoringTimeScale()
            .WithAutoKill(false)
            .Paused();
        return _tween;
    }
}
