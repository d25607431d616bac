namespace Vantrel.Engine.Animation;

/// <summary>
/// One state (node) of a graph: a name, a length in seconds, whether it loops, its outgoing
/// links (tested in the order added) and the behaviours each animator gets for it.
/// </summary>
public sealed class AnimatorNode
{
    private readonly List<AnimatorLink> _links = [];
    private readonly List<Func<AnimatorStateBehaviour>> _behaviours = [];
    private float _length = 1f;
    private float _speed = 1f;

    internal AnimatorNode(string name, int index)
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

    public IReadOnlyList<AnimatorLink> Links => _links;

    internal IReadOnlyList<Func<AnimatorStateBehaviour>> BehaviourFactories => _behaviours;

    internal List<AnimatorLink> LinkList => _links;

    internal int Index { get; }

    /// <summary>Adds a link from this state to <paramref name="target"/> (set its conditions on the result).</summary>
    public AnimatorLink LinkTo(AnimatorNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var link = new AnimatorLink(target);
        _links.Add(link);
        return link;
    }

    /// <summary>Gives every animator that uses this state its own behaviour made by <paramref name="create"/>.</summary>
    public AnimatorNode AddBehaviour(Func<AnimatorStateBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _behaviours.Add(create);
        return this;
    }

    public AnimatorNode AddBehaviour<T>()
        where T : AnimatorStateBehaviour, new() => AddBehaviour(static () => new T());
}
