namespace Vantrel.Engine.Animation;

/// <summary>
/// One state of a controller: a name, a length in seconds, whether it loops, its outgoing
/// transitions (tested in the order added) and the behaviours each animator gets for it.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<Func<AnimatorStateBehaviour>> _behaviours = [];
    private float _length = 1f;
    private float _speed = 1f;

    internal AnimatorState(string name, int index)
    {
        Name = name;
        NameHash = Animator.HashOf(name);
        Index = index;
    }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Seconds for one pass at speed 1 (default 1); above 0.</summary>
    public float Length
    {
        get => _length;
        set => _length = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A state's length is a finite number of seconds above 0.");
    }

    public bool Loop { get; set; }

    /// <summary>A factor on the animator's speed while in this state (default 1); not negative.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed is a finite number of at least 0.");
    }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal IReadOnlyList<Func<AnimatorStateBehaviour>> BehaviourFactories => _behaviours;

    internal List<AnimatorTransition> TransitionList => _transitions;

    internal int Index { get; }

    /// <summary>Adds a transition from this state to <paramref name="target"/> (set its conditions on the result).</summary>
    public AnimatorTransition TransitionTo(AnimatorState target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var transition = new AnimatorTransition(target);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Gives every animator that uses this state its own behaviour made by <paramref name="create"/>.</summary>
    public AnimatorState AddBehaviour(Func<AnimatorStateBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _behaviours.Add(create);
        return this;
    }

    public AnimatorState AddBehaviour<T>()
        where T : AnimatorStateBehaviour, new() => AddBehaviour(static () => new T());
}
