using System.Numerics;

namespace Vantrel.Tweening;

public sealed partial class TweenManager
{
    /// <summary>Tweens a float from its value at the start to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        MakeTo(FloatMath.Instance, getter, setter, end, duration);

    /// <summary>Tweens a 2-component vector from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        MakeTo(Vector2Math.Instance, getter, setter, end, duration);

    /// <summary>Tweens a 3-component vector from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        MakeTo(Vector3Math.Instance, getter, setter, end, duration);

    /// <summary>Tweens a colour, component by component, from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<TweenColor> To(Func<TweenColor> getter, Action<TweenColor> setter, TweenColor end, float duration) =>
        MakeTo(ColorMath.Instance, getter, setter, end, duration);

    /// <summary>Tweens an integer (rounded to the nearest) from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        MakeTo(IntMath.Instance, getter, setter, end, duration);

    /// <summary>
    /// Tweens a float from <paramref name="start"/> to the value it has now (read by this call);
    /// the start is written when the tween starts. With <paramref name="relative"/> the start is
    /// an offset from the value it has now.
    /// </summary>
    public ValueTween<float> From(Func<float> getter, Action<float> setter, float start, float duration, bool relative = false) =>
        MakeFrom(FloatMath.Instance, getter, setter, start, duration, relative);

    /// <summary>Tweens a 2-component vector from <paramref name="start"/> to the value it has now.</summary>
    public ValueTween<Vector2> From(Func<Vector2> getter, Action<Vector2> setter, Vector2 start, float duration, bool relative = false) =>
        MakeFrom(Vector2Math.Instance, getter, setter, start, duration, relative);

    /// <summary>Tweens a 3-component vector from <paramref name="start"/> to the value it has now.</summary>
    public ValueTween<Vector3> From(Func<Vector3> getter, Action<Vector3> setter, Vector3 start, float duration, bool relative = false) =>
        MakeFrom(Vector3Math.Instance, getter, setter, start, duration, relative);

    /// <summary>Tweens a colour from <paramref name="start"/> to the value it has now.</summary>
    public ValueTween<TweenColor> From(Func<TweenColor> getter, Action<TweenColor> setter, TweenColor start, float duration, bool relative = false) =>
        MakeFrom(ColorMath.Instance, getter, setter, start, duration, relative);

    /// <summary>Tweens an integer from <paramref name="start"/> to the value it has now.</summary>
    public ValueTween<int> From(Func<int> getter, Action<int> setter, int start, float duration, bool relative = false) =>
        MakeFrom(IntMath.Instance, getter, setter, start, duration, relative);

    /// <summary>
    /// A plain value tween: runs a float from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="duration"/> seconds and hands each value to <paramref name="onValue"/>.
    /// </summary>
    public ValueTween<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var tween = new ValueTween<float>(this, FloatMath.Instance, null, onValue, to, duration);
        tween.WithStart(from);
        return Register(tween);
    }

    /// <summary>
    /// Punches a float: it swings out by <paramref name="amplitude"/> and back to where it was,
    /// with <paramref name="vibrato"/> further swings, alternately to the other side (their size
    /// there scaled by <paramref name="elasticity"/>, 0 to 1) and each smaller than the last.
    /// Linear unless eased otherwise; ends exactly on the value it started from.
    /// </summary>
    public ValueTween<float> Punch(Func<float> getter, Action<float> setter, float amplitude, float duration, int vibrato = 10, float elasticity = 1f) =>
        MakeOscillation(FloatMath.Instance, getter, setter, amplitude, duration, ValueShape.Punch, vibrato, elasticity);

    /// <summary>Punches a 2-component vector (see the float form).</summary>
    public ValueTween<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 amplitude, float duration, int vibrato = 10, float elasticity = 1f) =>
        MakeOscillation(Vector2Math.Instance, getter, setter, amplitude, duration, ValueShape.Punch, vibrato, elasticity);

    /// <summary>Punches a 3-component vector (see the float form).</summary>
    public ValueTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 amplitude, float duration, int vibrato = 10, float elasticity = 1f) =>
        MakeOscillation(Vector3Math.Instance, getter, setter, amplitude, duration, ValueShape.Punch, vibrato, elasticity);

    /// <summary>
    /// Shakes a float around where it was: <paramref name="vibrato"/> random offsets (0 gives no
    /// shake) of at most <paramref name="amplitude"/>, shrinking towards the end, smoothly joined;
    /// ends exactly on the value it started from. The offsets come from <see cref="Random"/>.
    /// </summary>
    public ValueTween<float> Shake(Func<float> getter, Action<float> setter, float amplitude, float duration, int vibrato = 10) =>
        MakeOscillation(FloatMath.Instance, getter, setter, amplitude, duration, ValueShape.Shake, vibrato, 0f);

    /// <summary>Shakes a 2-component vector, each component on its own (see the float form).</summary>
    public ValueTween<Vector2> Shake(Func<Vector2> getter, Action<Vector2> setter, Vector2 amplitude, float duration, int vibrato = 10) =>
        MakeOscillation(Vector2Math.Instance, getter, setter, amplitude, duration, ValueShape.Shake, vibrato, 0f);

    /// <summary>Shakes a 3-component vector, each component on its own (see the float form).</summary>
    public ValueTween<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3 amplitude, float duration, int vibrato = 10) =>
        MakeOscillation(Vector3Math.Instance, getter, setter, amplitude, duration, ValueShape.Shake, vibrato, 0f);

    /// <summary>
    /// Runs <paramref name="callback"/> once <paramref name="delay"/> seconds have passed (0: at the
    /// next update), on the scaled clock unless <paramref name="ignoreTimeScale"/> is set. The
    /// returned tween can be killed to cancel the call; completing it runs the call at once.
    /// </summary>
    public Tween CallAfter(float delay, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = new IntervalTween(this, delay, callback);
        tween.SetClock(ignoreTimeScale ? TweenClock.Unscaled : TweenClock.Scaled);
        return Register(tween);
    }

    /// <summary>Makes an empty sequence, playing from the next update; place its parts before then.</summary>
    public Sequence CreateSequence() => Register(new Sequence(this));

    private ValueTween<T> MakeTo<T>(IValueMath<T> math, Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Register(new ValueTween<T>(this, math, getter, setter, end, duration));
    }

    private ValueTween<T> MakeFrom<T>(IValueMath<T> math, Func<T> getter, Action<T> setter, T start, float duration, bool relative)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        var tween = new ValueTween<T>(this, math, getter, setter, default, duration);
        tween.SetFrom(start, relative);
        return Register(tween);
    }

    private ValueTween<T> MakeOscillation<T>(
        IValueMath<T> math, Func<T> getter, Action<T> setter, T amplitude, float duration, ValueShape shape, int vibrato, float elasticity)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        var seed = shape == ValueShape.Shake ? (uint)Random.Next() : 0u;
        var tween = new ValueTween<T>(this, math, getter, setter, amplitude, duration, shape, vibrato, elasticity, seed);
        tween.SetEase(Ease.Linear);
        return Register(tween);
    }
}
