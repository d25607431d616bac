namespace Vantrel.Tweening;

public abstract partial class Tween
{
    // Settings.
    private protected float _duration;
    private float _delay;
    private int _loops = 1;
    private LoopMode _loopMode;
    private Ease _ease;
    private Func<float, float>? _curve;
    private TweenClock _clock;
    private bool _autoKill;

    // Position: the index of the current loop and the time inside it. The end of loop k is held
    // as (k, duration), never as (k + 1, 0), so the end of the last loop is reached exactly. The
    // time adds up in double precision, so that frame deltas that sum to the duration reach it.
    private protected int _loop;
    private protected double _loopTime;
    private double _delayLeft;

    // State.
    private bool _started;
    private bool _startRan;
    private bool _playing;
    private bool _backwards;
    private bool _killed;
    private bool _playAnnounced;

    // Bumped by every move of the timeline: a move whose callback started another move of the
    // same tween (a complete, restart or seek from inside a callback) stops where it is.
    private protected int _stamp;

    // Callbacks.
    private Action? _onStart;
    private Action? _onPlay;
    private Action? _onUpdate;
    private Action? _onLoopComplete;
    private Action? _onComplete;
    private Action? _onRewind;
    private Action? _onKill;

    internal bool HasStarted => _started;

    private protected bool Interrupted(int stamp) => _killed || _stamp != stamp;

    // The eased progress of normalised loop time u.
    private protected float Progress(float u) => _curve is null ? Easing.Evaluate(_ease, u) : _curve(u);

    private protected bool IsLinear => _curve is null && _ease == Ease.Linear;

    // Whether the current loop runs from the end back to the start.
    private protected bool LoopReversed => _loopMode == LoopMode.BackAndForth && (_loop & 1) == 1;

    // Normalised time of the current loop, already reversed for the backward loops.
    private protected float LoopFraction
    {
        get
        {
            var u = _duration > 0f ? (float)(_loopTime / _duration) : 1f;
            return LoopReversed ? 1f - u : u;
        }
    }
}
