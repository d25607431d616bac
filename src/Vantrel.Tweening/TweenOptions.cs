namespace Vantrel.Tweening;

/// <summary>
/// Settings of a tween, chained after it is made. The timing settings (delay, loops) are
/// accepted only before the tween starts and before it is placed in a sequence.
/// </summary>
public static class TweenOptions
{
    /// <summary>Eases each loop with <paramref name="ease"/> (replacing a custom curve).</summary>
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.SetEase(ease);
        return tween;
    }

    /// <summary>
    /// Eases each loop with a custom curve from normalised time (0 to 1) to progress; its values
    /// are used as they are, so a curve that does not end at 1 does not end on the end value.
    /// </summary>
    public static T WithEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        tween.SetCurve(curve);
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts (in a sequence: shifts its place).</summary>
    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.SetDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: for ever) in the given mode.</summary>
    public static T WithLoops<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        tween.SetLoops(loops, mode);
        return tween;
    }

    /// <summary>Sets the text id by which <see cref="TweenManager.WithId"/> finds the tween.</summary>
    public static T WithId<T>(this T tween, string? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Sets the target by which <see cref="TweenManager.WithTarget"/> finds the tween.</summary>
    public static T WithTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Chooses the clock that advances the tween (ignored inside a sequence).</summary>
    public static T WithClock<T>(this T tween, TweenClock clock)
        where T : Tween
    {
        tween.SetClock(clock);
        return tween;
    }

    /// <summary>Runs the tween on the unscaled clock, unaffected by the time scale (or back on the scaled one).</summary>
    public static T IgnoringTimeScale<T>(this T tween, bool ignore = true)
        where T : Tween
    {
        tween.SetClock(ignore ? TweenClock.Unscaled : TweenClock.Scaled);
        return tween;
    }

    /// <summary>Whether the tween is killed when it completes; keep it (false) to restart or play it backwards later.</summary>
    public static T WithAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween.SetAutoKill(autoKill);
        return tween;
    }

    /// <summary>Pauses the tween (made paused, it waits for a play or restart).</summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
