using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Common;

/// <summary>A linear fade of a group's alpha in (0 to 1) or out (1 to 0) over <see cref="duration"/> seconds of unscaled time.</summary>
public sealed class CanvasGroupFadeAnimation : CanvasGroupAnimation, IValidatedConfig
{
    /// <summary>Seconds of the fade.</summary>
    public float duration = 0.25f;

    /// <summary>Fade in when set, else out.</summary>
    public bool isIn = true;

    private readonly Dictionary<int, Tween> _running = [];

    /// <summary>The duration must be above 0.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Positive(nameof(duration), duration);
    }

    /// <summary>Nothing to prepare.</summary>
    public override void Initialize(CanvasGroup group)
    {
    }

    public override void Animate(CanvasGroup group)
    {
        if (isIn)
        {
            FadeIn(group);
        }
        else
        {
            FadeOut(group);
        }
    }

    /// <summary>Drops a visible group's alpha to 0, then brings it to 1.</summary>
    public void FadeIn(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Alpha > 0f)
        {
            group.Alpha = 0f;
        }

        FadeTo(group, 1f);
    }

    /// <summary>Sets the alpha to 1, then brings it to 0.</summary>
    public void FadeOut(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.Alpha = 1f;
        FadeTo(group, 0f);
    }

    /// <summary>Kills the fade this animation runs on <paramref name="group"/>, leaving the alpha where it is.</summary>
    public override void Stop(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (_running.Remove(group.SceneObject.InstanceId, out var fade))
        {
            fade.Kill();
        }
    }

    // A new run replaces this animation's earlier run on the group instead of fighting it.
    private void FadeTo(CanvasGroup group, float alpha)
    {
        Stop(group);
        var id = group.SceneObject.InstanceId;
        Tween? fade = null;
        fade = group.TweenAlpha(alpha, duration).WithEase(Ease.Linear).IgnoringTimeScale().OnComplete(() =>
        {
            if (_running.TryGetValue(id, out var current) && ReferenceEquals(current, fade))
            {
                _running.Remove(id);
            }
        });
        _running[id] = fade;
    }
}
