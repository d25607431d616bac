namespace Vantrel.Tweening;

/// <summary>
/// The standard easing curves. Each maps the normalised time of one loop (0 to 1) to the
/// progress of the value; every curve returns exactly 0 at 0 and exactly 1 at 1, so a tween
/// lands on its end value whatever the curve. <see cref="Easing.Evaluate"/> computes them.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
