namespace Vantrel.Tweening;

/// <summary>
/// A tween of one value reached through a setter (and, where a start or end is read, a getter):
/// a transition from a start value to an end value, a punch or a shake.
/// </summary>
/// <remarks>
/// The start value is read through the getter when the tween starts (after its delay, at the
/// first update that reaches it), unless it was given; a relative end is added to it then.
/// Every update writes the value for the current time through the setter; at the end of the
/// last loop the end value is written exactly.
/// </remarks>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly IValueMath<T> _math;
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly ValueShape _shape;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private readonly uint _seed;
    private T _start;
    private T _end;
    private T _value;
    private bool _startGiven;
    private bool _relative;
    private bool _valuesReady;

    internal ValueTween(
        TweenManager manager,
        IValueMath<T> math,
        Func<T>? getter,
        Action<T> setter,
        T end,
        float duration,
        ValueShape shape = ValueShape.Transition,
        int vibrato = 0,
        float elasticity = 0f,
        uint seed = 0)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (vibrato < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato cannot be negative.");
        }

        _math = math;
        _getter = getter;
        _setter = setter;
        _end = end;
        _shape = shape;
        _vibrato = vibrato;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        _seed = seed;
    }

    /// <summary>The start value: given, or read when the tween started (default until then).</summary>
    public T StartValue => _start;

    /// <summary>The end value (for punches and shakes, their amplitude); a relative end is resolved at the start.</summary>
    public T EndValue => _end;

    /// <summary>The value written last.</summary>
    public T Value => _value;

    /// <summary>
    /// Starts the transition from <paramref name="start"/> instead of reading the current value.
    /// Only before the tween starts.
    /// </summary>
    public ValueTween<T> WithStart(T start)
    {
        EnsureValuesEditable();
        _start = start;
        _startGiven = true;
        return this;
    }

    /// <summary>
    /// Makes the end value an offset from the start value: the tween ends at start + end. Only
    /// before the tween starts; has no effect on punches and shakes, which always act around the start.
    /// </summary>
    public ValueTween<T> Relative()
    {
        EnsureValuesEditable();
        _relative = true;
        return this;
    }

    // A from-tween: runs from `start` to the value read now; a relative start is an offset from it.
    internal void SetFrom(T start, bool relative)
    {
        var current = _getter is null ? default : _getter();
        _end = current;
        _start = relative ? _math.Add(current, start) : start;
        _startGiven = true;
    }

    private protected override void OnBegin()
    {
        if (_valuesReady)
        {
            return;
        }

        _valuesReady = true;
        if (!_startGiven)
        {
            _start = _getter is null ? default : _getter();
        }

        if (_relative && _shape == ValueShape.Transition)
        {
            _end = _math.Add(_start, _end);
        }
    }

    private protected override void Render(bool runCallbacks)
    {
        var progress = Progress(LoopFraction);
        _value = _shape switch
        {
            ValueShape.Punch => _math.Add(_start, _math.Scale(_end, Oscillation.Punch(progress, _vibrato, _elasticity))),
            ValueShape.Shake => _math.Add(_start, ShakeOffset(progress)),
            _ => _math.Lerp(_start, _end, progress),
        };
        _setter(_value);
    }

    private protected override void ShowStart()
    {
        if (!_valuesReady)
        {
            return;
        }

        _value = _start;
        _setter(_value);
    }

    private T ShakeOffset(float progress)
    {
        if (!(progress > 0f) || progress >= 1f)
        {
            return default;
        }

        var segments = Oscillation.ShakeSegments(_vibrato);
        Oscillation.ShakeSegment(progress, segments, out var index, out var blend);
        return _math.Lerp(OffsetAt(index, segments), OffsetAt(index + 1, segments), blend);
    }

    // The random offset at the start of a segment, shrinking linearly to nothing at the end.
    private T OffsetAt(int boundary, int segments)
    {
        if (boundary <= 0 || boundary >= segments)
        {
            return default;
        }

        var size = 1f - (boundary / (float)segments);
        return _math.Jitter(_math.Scale(_end, size), new ShakeNoise(_seed, boundary));
    }

    private void EnsureValuesEditable()
    {
        if (_valuesReady)
        {
            throw new InvalidOperationException("The values of a tween cannot change after it has started.");
        }
    }
}
