namespace Vantrel.Tweening;

/// <summary>
/// Callbacks of a tween, chained after it is made; each replaces the earlier one of its kind.
/// Order within one update: start, then for each loop passed its end and loop callback, then
/// update, then loop (for the loop just ended) and complete.
/// </summary>
public static class TweenEvents
{
    /// <summary>Runs once, the first time the tween starts (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnStart(callback);
        return tween;
    }

    /// <summary>
    /// Runs at the first update after the tween begins to play: when first played, and after each
    /// play, restart, play forwards or backwards that found it paused or at an end.
    /// </summary>
    public static T OnPlay<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnPlay(callback);
        return tween;
    }

    /// <summary>Runs after every update that moved the tween, once its values are written.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs each time a loop (the last one included) reaches its end playing forwards.</summary>
    public static T OnLoopComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnLoopComplete(callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end playing forwards (or by <see cref="Tween.Complete"/>), before an auto-kill.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    /// <summary>Runs when playing backwards reaches the start, and when <see cref="Tween.Rewind"/> moved the tween.</summary>
    public static T OnRewind<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnRewind(callback);
        return tween;
    }

    /// <summary>Runs once when the tween is killed, by any means (also by auto-kill or with its sequence).</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnKill(callback);
        return tween;
    }
}
