using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The loading screen shown during start-up: on <see cref="BootStrapper.BootDone"/> it fades its
/// canvas group out over <see cref="duration"/> seconds after <see cref="delay"/> seconds, on the
/// scaled clock, and then destroys its own object.
/// </summary>
public sealed class BootLoadingScreenView : SceneComponent
{
    public CanvasGroup? canvasGroup;
    public float duration = 1f;
    public float delay = 0.25f;
    public Ease ease = Ease.Linear;

    private Action? _onBootDone;

    protected override void OnCreate()
    {
        _onBootDone = OnBootDone;
        BootStrapper.BootDone += _onBootDone;
    }

    protected override void OnDestroy()
    {
        if (_onBootDone is not null)
        {
            BootStrapper.BootDone -= _onBootDone;
        }
    }

    private void OnBootDone()
    {
        var group = canvasGroup;
        if (group is null || Runtime is not { } runtime)
        {
            SceneObject.Destroy();
            return;
        }

        runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, duration)
            .WithDelay(delay)
            .WithEase(ease)
            .WithTarget(this)
            .OnComplete(SceneObject.Destroy);
    }
}
