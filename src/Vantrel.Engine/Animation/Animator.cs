namespace Vantrel.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorGraph"/> on its object: keeps the parameter values, the current
/// state and how long it has been in it, moves between states when transitions fire, and runs the
/// state behaviours' hooks. Drawn looks read <see cref="CurrentState"/> or listen to
/// <see cref="StateEntered"/> to squash, flash or fade with the state.
/// </summary>
/// <remarks>
/// In a running scene the animator advances by the scaled frame delta in its per-frame callback
/// while it is enabled on an active object; detached, it advances only when <see cref="Advance"/> is
/// called. It starts (entering its default state) at its first advance or <see cref="JumpTo(int)"/>
/// with a graph, and stops when it is reset, its graph is replaced or the component is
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
    private AnimatorGraph? _graph;
    private AnimatorNode? _current;
    private float _stateTime;
    private float _speed = 1f;

    /// <summary>Raised after a state is entered and its behaviours heard of it.</summary>
    public event Action<Animator, StateSnapshot>? StateEntered;

    /// <summary>The state machine played; replacing it stops the current one first.</summary>
    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            if (ReferenceEquals(value, _graph))
            {
                return;
            }

            ResetMachine();
            _graph = value;
            BuildFromGraph();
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
    public StateSnapshot CurrentState => _current is { } state
        ? new StateSnapshot(state.Name, state.NameHash, state.Length, _stateTime / state.Length, state.Loop)
        : default;

    /// <summary>Seconds spent in the current state (scaled by the speeds).</summary>
    public float StateTime => _stateTime;

    /// <summary>Advances by the frame's scaled delta while the component is enabled on an active object.</summary>
    void IFrameCallback.OnFrame() => Advance(Clock.DeltaTime);

    /// <summary>Disabling stops the machine, so an animator enabled again (an object taken from a pool) starts over.</summary>
    protected internal override void OnDisable() => ResetMachine();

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
        if (_graph is null || !(deltaTime >= 0f) || !float.IsFinite(deltaTime))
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
        var anyState = _graph.LinksFromAnyList;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.MayReenter || transition.Target != _current) && transition.CanFire(_parameters, normalized))
            {
                Fire(transition);
                return;
            }
        }

        var own = _current.LinkList;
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
    /// <returns>False when the graph has no such state.</returns>
    public bool JumpTo(int stateHash)
    {
        if (_graph?.FindNode(stateHash) is not { } target)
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

    public bool JumpTo(string stateName) => JumpTo(HashOf(stateName));

    /// <summary>Stops the machine (exit hooks) and puts the parameters back to their defaults; the next advance starts over.</summary>
    public void ResetMachine()
    {
        if (_current is { } state)
        {
            var info = CurrentState;
            _current = null;
            ExitHooks(state, info);
            foreach (var behaviour in _machineBehaviours)
            {
                Guard(behaviour, static (b, a, _) => b.OnMachineExit(a), default);
            }
        }

        _stateTime = 0f;
        _parameters.ResetToDefaults();
    }

    private bool Begin()
    {
        if (_graph?.EntryNode is not { } start)
        {
            return false;
        }

        foreach (var behaviour in _allBehaviours)
        {
            Guard(behaviour, static (b, a, _) => b.OnActivated(a), default);
        }

        foreach (var behaviour in _machineBehaviours)
        {
            Guard(behaviour, static (b, a, _) => b.OnMachineEnter(a), default);
        }

        Enter(start);
        return true;
    }

    private void Fire(AnimatorLink transition)
    {
        transition.ConsumeTriggers(_parameters);
        Switch(transition.Target);
    }

    private void Switch(AnimatorNode target)
    {
        if (_current is { } old)
        {
            ExitHooks(old, CurrentState);
        }

        Enter(target);
    }

    private void Enter(AnimatorNode state)
    {
        _current = state;
        _stateTime = 0f;
        var info = CurrentState;
        foreach (var behaviour in _stateBehaviours[state.Index])
        {
            Guard(behaviour, static (b, a, s) => b.OnEnter(a, s), info);
        }

        foreach (var behaviour in _machineBehaviours)
        {
            Guard(behaviour, static (b, a, s) => b.OnEnter(a, s), info);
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

    private void ExitHooks(AnimatorNode state, StateSnapshot info)
    {
        foreach (var behaviour in _stateBehaviours[state.Index])
        {
            Guard(behaviour, static (b, a, s) => b.OnExit(a, s), info);
        }

        foreach (var behaviour in _machineBehaviours)
        {
            Guard(behaviour, static (b, a, s) => b.OnExit(a, s), info);
        }
    }

    private void Guard(AnimatorStateBehaviour behaviour, Action<AnimatorStateBehaviour, Animator, StateSnapshot> hook, StateSnapshot info)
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

    private void BuildFromGraph()
    {
        _parameters.Clear();
        _machineBehaviours.Clear();
        _allBehaviours.Clear();
        if (_graph is null)
        {
            _stateBehaviours = [];
            return;
        }

        foreach (var parameter in _graph.Parameters)
        {
            _parameters.Declare(parameter);
        }

        _stateBehaviours = new List<AnimatorStateBehaviour>[_graph.Nodes.Count];
        for (var i = 0; i < _stateBehaviours.Length; i++)
        {
            _stateBehaviours[i] = [];
            foreach (var create in _graph.Nodes[i].BehaviourFactories)
            {
                var behaviour = create();
                _stateBehaviours[i].Add(behaviour);
                _allBehaviours.Add(behaviour);
            }
        }

        foreach (var create in _graph.BehaviourFactories)
        {
            var behaviour = create();
            _machineBehaviours.Add(behaviour);
            _allBehaviours.Add(behaviour);
        }
    }
}
