namespace Vantrel.Engine.Animation;

/// <summary>
/// A state machine authored in code and shared by the animators that use it: declared parameters,
/// states (the first added is the default), transitions from any state, and behaviours of the
/// whole machine. Finish authoring before animators play it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameterDefinition> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];
    private readonly List<Func<AnimatorStateBehaviour>> _behaviours = [];
    private AnimatorState? _default;

    public AnimatorController(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    public IReadOnlyList<AnimatorParameterDefinition> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested before the current state's own, whatever the current state is.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set => _default = value is null || _states.Contains(value) ? value : throw new ArgumentException("The default state must belong to this controller.", nameof(value));
    }

    internal IReadOnlyList<Func<AnimatorStateBehaviour>> BehaviourFactories => _behaviours;

    internal List<AnimatorTransition> AnyStateList => _anyState;

    public AnimatorController AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string name, bool value = false) => Declare(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorController AddInt(string name, int value = 0) => Declare(name, AnimatorParameterType.Int, value);

    public AnimatorController AddFloat(string name, float value = 0f) => Declare(name, AnimatorParameterType.Float, value);

    /// <summary>Adds a state of <paramref name="length"/> seconds.</summary>
    /// <exception cref="ArgumentException">A state of that name exists.</exception>
    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindState(Animator.HashOf(name)) is not null)
        {
            throw new ArgumentException($"The controller '{Name}' already has a state named '{name}'.", nameof(name));
        }

        var state = new AnimatorState(name, _states.Count) { Length = length, Loop = loop };
        _states.Add(state);
        _default ??= state;
        return state;
    }

    /// <summary>Adds a transition to <paramref name="target"/> from whichever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var transition = new AnimatorTransition(target);
        _anyState.Add(transition);
        return transition;
    }

    /// <summary>Gives every animator a behaviour of the whole machine, made by <paramref name="create"/>.</summary>
    public AnimatorController AddBehaviour(Func<AnimatorStateBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _behaviours.Add(create);
        return this;
    }

    public AnimatorState? FindState(int nameHash)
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

    private AnimatorController Declare(string name, AnimatorParameterType type, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var definition = new AnimatorParameterDefinition(name, type, value);
        if (_parameters.Exists(p => p.Hash == definition.Hash))
        {
            throw new ArgumentException($"The controller '{Name}' already has a parameter named '{name}'.", nameof(name));
        }

        _parameters.Add(definition);
        return this;
    }
}
