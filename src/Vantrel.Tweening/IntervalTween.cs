namespace Vantrel.Tweening;

/// <summary>
/// A stretch of time with no value: a delayed call (its action runs when it completes), an
/// interval of a sequence, or a callback of a sequence (length 0).
/// </summary>
internal sealed class IntervalTween : Tween
{
    private readonly Action? _action;

    public IntervalTween(TweenManager manager, float duration, Action? action)
        : base(manager, duration)
    {
        _action = action;
    }

    private protected override void Render(bool runCallbacks)
    {
    }

    // The action runs only at a forward completion with callbacks: never when a sequence is
    // played backwards over it or jumps over it silently.
    private protected override void OnCompleted() => _action?.Invoke();
}
