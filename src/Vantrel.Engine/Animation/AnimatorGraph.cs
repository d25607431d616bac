namespace Vantrel.Engine.Animation;

/// <summary>
/// A state machine authored in code and shared by the animators that use it: declared parameters,
/// states (the first added is the default), links from any state, and behaviours of the
/// whole machine. Finish authoring before animators play it.
/// </summary>
public sealed class AnimatorGraph
{
    private readonly List<AnimatorParameterDefinition> _parameters = [];
    private readonly List<AnimatorNode> _states = [];
    private readonly List<AnimatorLink> _anyState = [];
    private readonly List<Func<AnimatorStateBehaviour>> _behaviours = [];
    private AnimatorNode? _default;

    public AnimatorGraph(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    public IReadOnlyList<AnimatorParameterDefinition> Parameters => _parameters;

    public IReadOnlyList<AnimatorNode> Nodes => _states;

    /// <summary>Links tested before the current state's own, whatever the current state is.</summary>
    public IReadOnlyList<AnimatorLink> LinksFromAny => _anyState;

    /// <summary>The state an animator starts in: the first added unless set.</summary>
    public AnimatorNode? EntryNode
    {
        get => _default;
        set => _default = value is null || _states.Contains(value) ? value : throw new ArgumentException("The default state must belong to this graph.", nameof(value));
    }

    internal IReadOnlyList<Func<AnimatorStateBehaviour>> BehaviourFactories => _behaviours;

    internal List<AnimatorLink> LinksFromAnyList => _anyState;

    public AnimatorGraph AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorGraph AddBool(string name, bool value = false) => Declare(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorGraph AddInt(string name, int value = 0) => Declare(name, AnimatorParameterType.Int, value);

    public AnimatorGraph AddFloat(string name, float value = 0f) => Declare(name, AnimatorParameterType.Float, value);

    /// <summary>Adds a state of <paramref name="length"/> seconds.</summary>
    /// <exception cref="ArgumentException">A state of that name exists.</exception>
    public AnimatorNode AddNode(string name, float length = 1f, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindNode(Animator.HashOf(name)) is not null)
        {
            throw new ArgumentException($"The graph '{Name}' already has a state named '{name}'.", nameof(name));
        }

        var state = new AnimatorNode(name, _states.Count) { Length = length, Loop = loop };
        _states.Add(state);
        _default ??= state;
        return state;
    }

    /// <summary>Adds a link to <paramref name="target"/> from whichever state is current.</summary>
    public AnimatorLink AddLinkFromAny(AnimatorNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var link = new AnimatorLink(target);
        _anyState.Add(link);
        return link;
    }

    /// <summary>Gives every animator a behaviour of the whole machine, made by <paramref name="create"/>.</summary>
    public AnimatorGraph AddBehaviour(Func<AnimatorStateBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _behaviours.Add(create);
        return this;
    }

    public AnimatorNode? FindNode(int nameHash)
    {
        foreach (var state in _states)
        {
            if (state.NameHash == nameHash)
            {
                return state;
            }
        }

        return null;
    }

    private AnimatorGraph Declare(string name, AnimatorParameterType type, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var definition = new AnimatorParameterDefinition(name, type, value);
        if (_parameters.Exists(p => p.Hash == definition.Hash))
        {
            throw new ArgumentException($"The graph '{Name}' already has a parameter named '{name}'.", nameof(name));
        }

        _parameters.Add(definition);
        return this;
    }
}
