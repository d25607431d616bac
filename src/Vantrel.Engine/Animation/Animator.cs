namespace Vantrel.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on its object: keeps the parameter values, the current
/// state and how long it has been in it, moves between states when transitions fire, and runs the
/// state behaviours' hooks. Drawn looks read <see cref="CurrentState"/> or listen to
/// <see cref="StateEntered"/> to squash, flash or fade with the state.
/// </summary>
/// <remarks>
/// In a running scene the animator advances by the scaled frame delta in its per-frame callback
/// while it is enabled on an active object; detached, it advances only when <see cref="Advance"/> is
/// called. It starts (entering its default state) at its first advance or <see cref="Play(int)"/>
/// with a controller, and stops when it is reset, its controller is replaced or the component is
/// disabled; stopping runs the exit hooks and puts the parameters back to their
/// defaults, so an animator enabled again starts over. Each advance fires at most one transition:
/// transitions from any state first, then the current state's own, in the order they were added.
/// </remarks>
public partial class Animator : SceneComponent, IFrameCallback
{
    private readonly AnimatorParameters _parameters = new();
    private readonly List<AnimatorStateBehaviour> _machineBehaviours = [];
    private readonly List<AnimatorStateBehaviour> _allBehaviours = [];
    private List<AnimatorStateBehaviour>[] _stateBehaviours = [];
    private AnimatorController? _controller;
    private AnimatorState? _current;
    private float _stateTime;
    private float _speed = 1f;

    /// <summary>Raised after a state is entered and its behaviours heard of it.</summary>
    public event Action<Animator, AnimatorStateInfo>? StateEntered;

    /// <summary>The state machine played; replacing it stops the current one first.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller))
            {
                return;
            }

            ResetToDefault();
            _controller = value;
            BuildFromController();
        }
    }

    /// <summary>A factor on every advance (default 1); not negative.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is a finite number of at least 0.");
    }

    /// <summary>Whether the animator is in a state (it has started and not stopped since).</summary>
    public bool HasState => _current is not null;

    /// <summary>The current state; the default value when not running.</summary>
    public AnimatorStateInfo CurrentState => _current is { } state
        ? new AnimatorStateInfo(state.Name, state.NameHash, state.Length, _stateTime / state.Length, state.Loop)
        : default;

    /// <summary>Seconds spent in the current state (scaled by the speeds).</summary>
    public float StateTime => _stateTime;

    /// <summary>Advances by the frame's scaled delta while the component is enabled on an active object.</summary>
    void IFrameCallback.OnFrame() => Advance(Clock.DeltaTime);

    /// <summary>Disabling stops the machine, so an animator enabled again (an object taken from a pool) starts over.</summary>
    protected internal override void OnDisable() => ResetToDefault();

    /// <summary>The stable hash of a parameter or state name, the same in every run and process.</summary>
    public static int HashOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over the UTF-16 code units: cheap, stable across runs (unlike string hash codes).
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public bool IsInState(int nameHash) => _current is { } state && state.NameHash == nameHash;

    /// <summary>
    /// Moves time on by <paramref name="deltaTime"/> seconds (times the speeds), starting the machine
    /// first when it is not running, then fires at most one transition.
    /// </summary>
    public void Advance(float deltaTime)
    {
        if (_controller is null || !(deltaTime >= 0f) || !float.IsFinite(deltaTime))
        {
            return;
        }

        if (_current is null && !Begin())
        {
            return;
        }

        _stateTime += deltaTime * _speed * _current!.Speed;
        var normalized = _stateTime / _current.Length;
        // Index loops over the concrete lists: enumerating the read-only views would box an enumerator each frame.
        var anyState = _controller.AnyStateList;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.Target != _current) && transition.CanFire(_parameters, normalized))
            {
                Fire(transition);
                return;
            }
        }

        var own = _current.TransitionList;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i].CanFire(_parameters, normalized))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    /// <summary>Jumps to the state named by <paramref name="stateHash"/> now (starting the machine if needed).</summary>
    /// <returns>False when the controller has no such state.</returns>
    public bool Play(int stateHash)
    {
        if (_controller?.FindState(stateHash) is not { } target)
        {
            return false;
        }

        if (_current is null && !Begin())
        {
            return false;
        }

        Switch(target);
        return true;
    }

    public bool Play(string stateName) => Play(HashOf(stateName));

    /// <summary>Stops the machine (exit hooks) and puts the parameters back to their defaults; the next advance starts over.</summary>
    public void ResetToDefault()
    {
        if (_current is { } state)
        {
            var info = CurrentState;
            _current = null;
            ExitHooks(state, info);
            foreach (var behaviour in _machineBehaviours)
            {
                Guard(behaviour, static (b, a, _) => b.OnStateMachineExit(a), default);
            }
        }

        _stateTime = 0f;
        _parameters.ResetToDefaults();
    }

    private bool Begin()
    {
        if (_controller?.DefaultState is not { } start)
        {
            return false;
        }

        foreach (var behaviour in _allBehaviours)
        {
            Guard(behaviour, static (b, a, _) => b.OnEnabled(a), default);
        }

        foreach (var behaviour in _machineBehaviours)
        {
            Guard(behaviour, static (b, a, _) => b.OnStateMachineEnter(a), default);
        }

        Enter(start);
        return true;
    }

    private void Fire(AnimatorTransition transition)
    {
        transition.ConsumeTriggers(_parameters);
        Switch(transition.Target);
    }

    private void Switch(AnimatorState target)
    {
        if (_current is { } old)
        {
            ExitHooks(old, CurrentState);
        }

        Enter(target);
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _stateTime = 0f;
        var info = CurrentState;
        foreach (var behaviour in _stateBehaviours[state.Index])
        {
            Guard(behaviour, static (b, a, s) => b.OnStateEnter(a, s), info);
        }

        foreach (var behaviour in _machineBehaviours)
        {
            Guard(behaviour, static (b, a, s) => b.OnStateEnter(a, s), info);
        }

        try
        {
            StateEntered?.Invoke(this, info);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void ExitHooks(AnimatorState state, AnimatorStateInfo info)
    {
        foreach (var behaviour in _stateBehaviours[state.Index])
        {
            Guard(behaviour, static (b, a, s) => b.OnStateExit(a, s), info);
        }

        foreach (var behaviour in _machineBehaviours)
        {
            Guard(behaviour, static (b, a, s) => b.OnStateExit(a, s), info);
        }
    }

    private void Guard(AnimatorStateBehaviour behaviour, Action<AnimatorStateBehaviour, Animator, AnimatorStateInfo> hook, AnimatorStateInfo info)
    {
        try
        {
            hook(behaviour, this, info);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void BuildFromController()
    {
        _parameters.Clear();
        _machineBehaviours.Clear();
        _allBehaviours.Clear();
        if (_controller is null)
        {
            _stateBehaviours = [];
            return;
        }

        foreach (var parameter in _controller.Parameters)
        {
            _parameters.Declare(parameter);
        }

        _stateBehaviours = new List<AnimatorStateBehaviour>[_controller.States.Count];
        for (var i = 0; i < _stateBehaviours.Length; i++)
        {
            _stateBehaviours[i] = [];
            foreach (var create in _controller.States[i].BehaviourFactories)
            {
                var behaviour = create();
                _stateBehaviours[i].Add(behaviour);
                _allBehaviours.Add(behaviour);
            }
        }

        foreach (var create in _controller.BehaviourFactories)
        {
            var behaviour = create();
            _machineBehaviours.Add(behaviour);
            _allBehaviours.Add(behaviour);
        }
    }
}
