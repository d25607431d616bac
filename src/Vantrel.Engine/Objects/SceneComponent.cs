namespace Vantrel.Engine;

/// <summary>
/// Base of the behaviour attached to a scene object.
/// </summary>
/// <remarks>
/// Lifecycle, in this order: injection by the scene's container (before anything else);
/// <see cref="OnCreate"/> once, when the object is first active in the hierarchy;
/// <see cref="OnEnable"/> each time the component becomes enabled on an active object;
/// <see cref="OnStart"/> once, before the component's first per-frame callback, in the start pass of
/// the next frame (only while it is enabled on an active object); then the phase callbacks it opts
/// into by implementing <see cref="IFrameCallback"/>, <see cref="IAfterFrameCallback"/> or
/// <see cref="IPhysicsStepCallback"/>, which it gets only while enabled, started and active;
/// <see cref="OnDisable"/> each time it stops being enabled on an active object (and before
/// destruction); <see cref="OnDestroy"/> once, at the end of the frame in which it or its object was
/// destroyed, if it was created. The application callbacks reach every live component.
/// An exception thrown by a callback is logged with its stack and the engine goes on.
/// </remarks>
public abstract partial class SceneComponent
{
    private static long _lastSequence;

    private SceneObject? _sceneObject;
    private bool _enabled = true;

    protected SceneComponent()
    {
        Sequence = Interlocked.Increment(ref _lastSequence);
        ExecutionOrder = ExecutionOrders.Of(GetType());
    }

    /// <summary>The object this component is on.</summary>
    /// <exception cref="InvalidOperationException">The component has not been added to an object.</exception>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"The {GetType().Name} is not on a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>The runtime of the object's scene, or null while the object is detached.</summary>
    public EngineRuntime? Runtime => _sceneObject?.Runtime;

    /// <summary>
    /// The own enabled flag. Changing it on a created component of an active object calls
    /// <see cref="OnEnable"/> or <see cref="OnDisable"/> at once.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _sceneObject?.Runtime?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    /// <summary>True from the moment the component or its object is destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True for a component that exists and is not destroyed: the test for "absent".</summary>
    public static bool IsAlive(SceneComponent? component) => component is not null && !component.IsDestroyed;

    internal SceneObject? AttachedObject => _sceneObject;

    internal long Sequence { get; }

    internal int ExecutionOrder { get; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsTornDown { get; set; }

    /// <summary>In the callback passes it opts into.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Injected once; the engine does not inject it again when it joins or changes scenes.</summary>
    internal bool IsInjected { get; set; }

    /// <summary>How many routines this component owns that have not ended.</summary>
    internal int RoutineCount { get; set; }

    internal bool IsStartQueued { get; set; }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    internal bool IsRunning { get; set; }

    /// <summary>
    /// Destroys this component: it reads as destroyed at once, its routines and delayed invocations
    /// stop, and at the end of the frame it is disabled, gets <see cref="OnDestroy"/> and leaves its object.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        if (_sceneObject?.Runtime is { } runtime)
        {
            runtime.Lifecycle.QueueDestroy(this);
        }
        else
        {
            _sceneObject?.RemoveDestroyedComponent(this);
        }
    }

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";

    internal void Attach(SceneObject sceneObject) => _sceneObject = sceneObject;

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        _sceneObject?.Runtime?.ComponentGone(this);
    }
}
