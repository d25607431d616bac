using Vantrel.Engine.Platform;

namespace Vantrel.Engine;

/// <summary>
/// The host engine of one process (or one test): the frame loop on a backend, its clocks, input,
/// scenes, templates, routines, frame awaits, delayed invocations and the main-thread
/// synchronization context. Everything runs on the thread that calls <see cref="RunFrame"/>.
/// Nothing here is static: several runtimes (tests in parallel) do not share state.
/// </summary>
public sealed partial class EngineRuntime : IDisposable
{
    private readonly List<IPhysicsSimulation> _simulations = [];
    private readonly List<IFrameStageHandler> _beforeRender = [];
    private IRandomSource _random = SeededRandomSource.WithSeedPerRun();
    private IWallClock _wallClock = new SystemWallClock();
    private bool _disposed;

    /// <param name="backend">The machine the loop runs on; disposed with the runtime.</param>
    /// <param name="application">
    /// The process's application services (events, preferences, console); when null, headless ones
    /// with an in-memory preference store.
    /// </param>
    public EngineRuntime(IPlatformBackend backend, ApplicationServices? application = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Backend = backend;
        Application = application ?? ApplicationServices.CreateHeadless("Vantrel", Path.Combine(Path.GetTempPath(), "vantrel-headless"));
        Clock = new GameClock();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Clock);
        Awaits = new FrameAwaits(Clock);
        Invoker = new DelayedInvoker(Clock);
        SynchronizationContext = new MainThreadSynchronizationContext(Environment.CurrentManagedThreadId);
        Scenes = new SceneManager(this);
        SetUpTweens();
        _startClock = backend.Now;
        _lastClock = _startClock;
    }

    public IPlatformBackend Backend { get; }

    /// <summary>The application services whose events the loop raises and which it shuts down when it quits.</summary>
    public ApplicationServices Application { get; }

    public GameClock Clock { get; }

    /// <summary>This frame's input, written in step 1.</summary>
    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; } = new();

    /// <summary>The drawn art that configuration and components name.</summary>
    public Rendering.SpriteRegistry Sprites { get; } = new();

    public RoutineScheduler Routines { get; }

    /// <summary>Tasks for the next frame, the end of the frame, the next physics step and delays.</summary>
    public FrameAwaits Awaits { get; }

    /// <summary>
    /// The game's one random source, bound in the root container when the scene containers are made;
    /// its seed differs per run unless a host (a test) sets a seeded one before then.
    /// </summary>
    public IRandomSource Random
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The calendar clock, bound in the root container when the scene containers are made; tests set a manual one before then.</summary>
    public IWallClock WallClock
    {
        get => _wallClock;
        set => _wallClock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Delayed invocation of component methods by name.</summary>
    public DelayedInvoker Invoker { get; }

    /// <summary>Current on the main thread while a frame runs; pumped in step 4.</summary>
    public MainThreadSynchronizationContext SynchronizationContext { get; }

    /// <summary>The backend's drawable size in pixels.</summary>
    public Vector2Int ScreenSize => Backend.ScreenSize;

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Adds a simulation stepped in every physics step, after the physics-step callbacks and before
    /// the routines and tasks that wait for the step (the physics worlds plug in here).
    /// </summary>
    public void AddPhysicsSimulation(IPhysicsSimulation simulation)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        if (!_simulations.Contains(simulation))
        {
            _simulations.Add(simulation);
        }
    }

    public void RemovePhysicsSimulation(IPhysicsSimulation simulation) => _simulations.Remove(simulation);

    /// <summary>Adds a handler run at a fixed stage of every frame (see <see cref="FrameStage"/>), after those added before it.</summary>
    public void AddStageHandler(FrameStage stage, IFrameStageHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var handlers = HandlersOf(stage);
        if (!handlers.Contains(handler))
        {
            handlers.Add(handler);
        }
    }

    public void RemoveStageHandler(FrameStage stage, IFrameStageHandler handler) => HandlersOf(stage).Remove(handler);

    private List<IFrameStageHandler> HandlersOf(FrameStage stage) => stage switch
    {
        FrameStage.BeforeRender => _beforeRender,
        _ => throw new ArgumentOutOfRangeException(nameof(stage), stage, "Not a frame stage."),
    };

    private void RunStage(FrameStage stage)
    {
        var handlers = HandlersOf(stage);
        for (var i = 0; i < handlers.Count; i++)
        {
            EngineErrors.Guard(stage, handlers[i], static (s, h) => h.RunStage(s));
        }
    }

    /// <summary>Called when a component reads as destroyed: its routines and delayed invocations end at once.</summary>
    internal void ComponentGone(SceneComponent component)
    {
        Routines.StopAll(component);
        Invoker.Cancel(component);
        Lifecycle.Unregister(component);
    }

    /// <summary>Cancels what still waits on the frame loop and releases the backend.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Awaits.CancelAll();
        Backend.Dispose();
    }
}
