namespace Vantrel.Tweening;

/// <summary>
/// A tween that drives other tweens, intervals and callbacks placed on its own timeline. Its
/// length is the end of its last part; it has its own ease (applied to its timeline; linear
/// unless set), loops, delay and callbacks.
/// </summary>
/// <remarks>
/// <para>Parts are placed only before the sequence starts: a placed tween must be new (not yet
/// started, not in another sequence, finite), and from then on the sequence drives it. The
/// part's own delay shifts it later on the sequence's timeline.</para>
/// <para>When one update crosses several parts, they run in time order: every start, end,
/// loop end and callback before a later one, also inside nested sequences. Parts that start at
/// the same time run in the order they were placed. A part is started (its start values read)
/// when the sequence first reaches its start time. Callbacks placed in a sequence run when the
/// sequence passes them forwards, not when it plays backwards over them.</para>
/// </remarks>
public sealed partial class Sequence : Tween
{
    // Parts ordered by their start time; parts with equal start times keep their placing order.
    private readonly List<Tween> _parts = [];

    // The time on this sequence's own timeline (after its ease) that its parts were last moved to.
    private float _inner;
    private float _lastPlacedAt;

    // A sequence's timeline is linear unless eased on purpose: the manager's default ease is
    // meant for the values its parts tween, not for the time between them.
    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>The number of parts placed.</summary>
    public int PartCount => _parts.Count;

    /// <summary>Places <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start time of the part placed last (0 if none).</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedAt, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds of the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(atTime, tween);

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the sequence.</summary>
    public Sequence AppendInterval(float seconds) => Place(_duration, new IntervalTween(Manager, seconds, null));

    /// <summary>Places <paramref name="seconds"/> of nothing at <paramref name="atTime"/>, making the sequence at least that long.</summary>
    public Sequence InsertInterval(float atTime, float seconds) => Place(atTime, new IntervalTween(Manager, seconds, null));

    /// <summary>Places a callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => Place(_duration, NewCallback(callback));

    /// <summary>Places a callback at <paramref name="atTime"/> seconds of the sequence.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => Place(atTime, NewCallback(callback));

    private IntervalTween NewCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new IntervalTween(Manager, 0f, callback);
    }

    private Sequence Place(float atTime, Tween part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (float.IsNaN(atTime) || atTime < 0f || float.IsInfinity(atTime))
        {
            throw new ArgumentOutOfRangeException(nameof(atTime), atTime, "A place in a sequence must be a finite time, 0 or more.");
        }

        EnsureCanPlace(part);
        var start = atTime + part.Delay;
        part.Parent = this;
        part.StartInParent = start;
        part.EndInParent = start + part.TotalDuration;

        var index = _parts.Count;
        while (index > 0 && _parts[index - 1].StartInParent > start)
        {
            index--;
        }

        _parts.Insert(index, part);
        _lastPlacedAt = atTime;
        _duration = Math.Max(_duration, part.EndInParent);
        Manager.NoteRemoved();
        return this;
    }

    private void EnsureCanPlace(Tween part)
    {
        if (!IsActive || HasStarted || Parent is not null)
        {
            throw new InvalidOperationException("Parts can be placed only in a live sequence that has not started and is not itself inside a sequence.");
        }

        if (part.Manager != Manager)
        {
            throw new ArgumentException("The tween belongs to another manager.", nameof(part));
        }

        if (!part.IsActive || part.Parent is not null || part.HasStarted)
        {
            throw new ArgumentException("Only a live tween that has not started and is in no sequence can be placed.", nameof(part));
        }

        if (part.Loops < 0)
        {
            throw new ArgumentException("A tween with endless loops cannot be placed in a sequence.", nameof(part));
        }

        if (ReferenceEquals(part, this))
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(part));
        }
    }
}
