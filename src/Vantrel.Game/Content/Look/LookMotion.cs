using System.Globalization;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Content.Look;

/// <summary>
/// The look's motion on the engine's tween shortcuts: entrances ease out (back or cubic) over
/// 0.2-0.35 s, exits ease in and are faster, the title floats slowly, numbers count. Every tween
/// targets the component or transform it moves, so <c>KillTweens</c> on it stops it. Entrances take
/// the element's current placement as where it comes to rest: start them on an element at rest.
/// </summary>
public static class LookMotion
{
    public const float EntranceDuration = 0.3f;
    public const float ExitDuration = 0.18f;
    public const float FadeInDuration = 0.25f;
    public const float CountDuration = 0.6f;

    /// <summary>The scale an element pops in from and shrinks to when it leaves.</summary>
    public const float PopScale = 0.8f;

    /// <summary>Scales <paramref name="transform"/> up from <see cref="PopScale"/> to <paramref name="restScale"/>, overshooting a little.</summary>
    public static ValueTween<Vector3> PopIn(Transform transform, float delay = 0f, float restScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalScale = new Vector3(restScale * PopScale);
        return transform.TweenScale(restScale, EntranceDuration).WithEase(Ease.OutBack).WithDelay(delay);
    }

    /// <summary>Shrinks <paramref name="transform"/> to <see cref="PopScale"/> of its scale, quickly.</summary>
    public static ValueTween<Vector3> PopOut(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.TweenScale(transform.LocalScale * PopScale, ExitDuration).WithEase(Ease.InCubic);
    }

    /// <summary>Moves <paramref name="rect"/> in from <paramref name="offset"/> away to where it is now.</summary>
    public static ValueTween<Vector2> SlideIn(RectTransform rect, Vector2 offset, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest + offset;
        return rect.TweenAnchoredPosition(rest, EntranceDuration).WithEase(Ease.OutCubic).WithDelay(delay);
    }

    /// <summary>Moves <paramref name="rect"/> away by <paramref name="offset"/>, quickly.</summary>
    public static ValueTween<Vector2> SlideOut(RectTransform rect, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.TweenAnchoredPosition(rect.AnchoredPosition + offset, ExitDuration).WithEase(Ease.InCubic);
    }

    /// <summary>Fades a canvas group in from transparent.</summary>
    public static ValueTween<float> FadeIn(CanvasGroup group, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.Alpha = 0f;
        return group.TweenAlpha(1f, FadeInDuration).WithEase(Ease.OutCubic).WithDelay(delay);
    }

    /// <summary>Fades a canvas group out, quickly.</summary>
    public static ValueTween<float> FadeOut(CanvasGroup group, float duration = ExitDuration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.TweenAlpha(0f, duration).WithEase(Ease.InCubic);
    }

    /// <summary>
    /// The slow float of a title: <paramref name="rect"/> rises <paramref name="height"/> units above
    /// where it is now and sinks back, <paramref name="period"/> seconds a round trip, on and on,
    /// starting after <paramref name="delay"/>.
    /// </summary>
    public static ValueTween<Vector2> Float(RectTransform rect, float height = 18f, float period = 3.2f, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(period);
        var rest = rect.AnchoredPosition;
        return rect.TweenAnchoredPosition(rest + new Vector2(0f, height), period * 0.5f)
            .WithEase(Ease.InOutSine)
            .WithLoops(-1, LoopMode.BackAndForth)
            .WithDelay(delay);
    }

    /// <summary>
    /// A breathing pulse: <paramref name="transform"/> grows to <paramref name="scale"/> times its
    /// current scale and back, <paramref name="period"/> seconds a round trip, on and on, starting after
    /// <paramref name="delay"/> (stagger the delays of a row of dots to make a wave).
    /// </summary>
    public static ValueTween<Vector3> Pulse(Transform transform, float scale = 1.35f, float period = 0.9f, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(period);
        return transform.TweenScale(transform.LocalScale * scale, period * 0.5f)
            .WithEase(Ease.InOutSine)
            .WithLoops(-1, LoopMode.BackAndForth)
            .WithDelay(delay);
    }

    /// <summary>A short punch of the scale, for a number that just changed.</summary>
    public static ValueTween<Vector3> Punch(Transform transform, float amount = 0.15f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.PunchScale(new Vector3(amount), 0.3f, vibrato: 6, elasticity: 0.6f);
    }

    /// <summary>
    /// Counts <paramref name="label"/> from <paramref name="from"/> to <paramref name="to"/> (whole
    /// numbers, invariant culture), fast at first and settling on the end value. The text is written
    /// only when the shown number changes.
    /// </summary>
    public static ValueTween<int> CountTo(Label label, int from, int to, float duration = CountDuration)
    {
        ArgumentNullException.ThrowIfNull(label);
        var shown = from;
        label.Text = from.ToString(CultureInfo.InvariantCulture);
        var runtime = label.Runtime ?? throw new InvalidOperationException($"The label '{label.Name}' is not in a running scene.");
        return runtime.Tweens.To(() => shown, value =>
            {
                if (value != shown)
                {
                    shown = value;
                    label.Text = value.ToString(CultureInfo.InvariantCulture);
                }
            }, to, duration)
            .WithEase(Ease.OutCubic)
            .WithTarget(label);
    }
}
