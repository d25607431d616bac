using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Testing;

/// <summary>
/// Runs the real frame loop on the headless backend for tests: a manual clock with a fixed frame
/// delta and no sleeping, scripted input, scene loading, stepping by frames, by seconds or until a
/// condition or task is done, and finding objects and components by path or type. The random
/// source is seeded and the wall clock manual, so a minute of play runs in milliseconds and every
/// run is repeatable. Step it from one thread.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>The seed of a host made without one.</summary>
    public const int DefaultRandomSeed = 1;

    private const int DefaultMaxFrames = 10_000;

    /// <param name="frameDelta">The real seconds each frame lasts (default one sixtieth).</param>
    /// <param name="application">The application services; by default headless ones with an in-memory preference store.</param>
    /// <param name="randomSeed">The seed of the runtime's random source (and of the tweens' shakes).</param>
    public TestHost(double frameDelta = 1.0 / 60.0, ApplicationServices? application = null, int randomSeed = DefaultRandomSeed)
    {
        Backend = new HeadlessBackend(frameDelta);
        Runtime = new EngineRuntime(Backend, application);
        Random = new SeededRandomSource(randomSeed);
        Runtime.Random = Random;
        Runtime.WallClock = WallClock;

        // Shakes draw from a seeded source so every run is the same.
        Runtime.Tweens.Random = new Random(randomSeed);
    }

    public HeadlessBackend Backend { get; }

    public EngineRuntime Runtime { get; }

    public GameClock Clock => Runtime.Clock;

    /// <summary>The runtime's random source; reseed it before the scene containers are made to replay another sequence.</summary>
    public SeededRandomSource Random { get; }

    /// <summary>The runtime's wall clock, which moves only when the test moves it.</summary>
    public ManualWallClock WallClock { get; } = new();

    public SceneManager Scenes => Runtime.Scenes;

    /// <summary>The input the next frame polls.</summary>
    public ScriptedInput Input => Backend.Input;

    /// <summary>Registers a scene builder under a name (the first one registered has build index 0).</summary>
    public SceneDefinition RegisterScene(string name, Action<SceneBuildContext> build) => Scenes.Registry.Register(name, build);

    /// <summary>Loads a registered scene and steps frames until the load completes.</summary>
    /// <exception cref="SceneLoadException">The load failed.</exception>
    public Scene LoadScene(string name, int maxFrames = DefaultMaxFrames) => Await(Scenes.LoadAsync(name).Task, maxFrames);

    /// <summary>Registers (once) and loads an empty scene, for tests that build their objects themselves.</summary>
    public Scene LoadEmptyScene(string name = "Test")
    {
        if (!Scenes.Registry.TryGet(name, out _))
        {
            RegisterScene(name, static _ => { });
        }

        return LoadScene(name);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void StepFrames(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames && !Runtime.HasQuit; i++)
        {
            Runtime.RunFrame();
        }
    }

    /// <summary>Runs as many frames as it takes for <paramref name="seconds"/> of real time to pass.</summary>
    public void StepSeconds(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        if (Backend.FrameDelta <= 0)
        {
            throw new InvalidOperationException("With a frame delta of 0 no time passes; step by frames.");
        }

        var frames = (int)Math.Ceiling((seconds / Backend.FrameDelta) - 1e-9);
        StepFrames(frames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame).</summary>
    /// <exception cref="TimeoutException">It did not hold within <paramref name="maxFrames"/> frames.</exception>
    public void StepUntil(Func<bool> condition, int maxFrames = DefaultMaxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= maxFrames || Runtime.HasQuit)
            {
                throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
            }

            Runtime.RunFrame();
        }
    }

    /// <summary>
    /// Starts async work as main-thread code: it runs up to its first await with the runtime's
    /// main-thread context current, so its continuations resume inside the frames, as in the game.
    /// (Async code a test starts directly captures the test framework's context instead.)
    /// </summary>
    public Task Start(Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return RunAsMainThread(work);
    }

    /// <summary>Starts async work as main-thread code (see <see cref="Start(Func{Task})"/>).</summary>
    public Task<T> Start<T>(Func<Task<T>> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return RunAsMainThread(work);
    }

    /// <summary>Starts async work as main-thread code and runs frames until it completes (throwing what it threw).</summary>
    public void Await(Func<Task> work, int maxFrames = DefaultMaxFrames) => Await(Start(work), maxFrames);

    /// <summary>Starts async work as main-thread code and runs frames until it completes, returning its result.</summary>
    public T Await<T>(Func<Task<T>> work, int maxFrames = DefaultMaxFrames) => Await(Start(work), maxFrames);

    /// <summary>
    /// Runs frames until the task completes, then returns (throwing what the task threw). For a task
    /// of the frame loop (a scene load or unload); async code that awaits along the way resumes on the
    /// test framework's threads when the test started it, so pass the work itself instead.
    /// </summary>
    public void Await(Task task, int maxFrames = DefaultMaxFrames)
    {
        ArgumentNullException.ThrowIfNull(task);
        StepUntil(() => task.IsCompleted, maxFrames);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the task completes, then returns its result (throwing what the task threw); see <see cref="Await(Task, int)"/>.</summary>
    public T Await<T>(Task<T> task, int maxFrames = DefaultMaxFrames)
    {
        ArgumentNullException.ThrowIfNull(task);
        StepUntil(() => task.IsCompleted, maxFrames);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The object at a path starting with a root's name ("Canvas/Panel/Button"), inactive ones included.</summary>
    /// <exception cref="InvalidOperationException">No object is at that path.</exception>
    public SceneObject Find(string path) =>
        Scenes.FindByPath(path) ?? throw new InvalidOperationException($"No object is at the path '{path}'.");

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes, inactive objects included.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public T FindComponent<T>()
        where T : class =>
        Scenes.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} is in the loaded scenes.");

    /// <summary>The component of type <typeparamref name="T"/> on the object at <paramref name="path"/>.</summary>
    public T FindComponent<T>(string path)
        where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"The object at '{path}' has no {typeof(T).Name}.");

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes, inactive objects included.</summary>
    public List<T> FindComponents<T>()
        where T : class => Scenes.FindAll<T>(includeInactive: true);

    public void Dispose() => Runtime.Dispose();

    private TResult RunAsMainThread<TResult>(Func<TResult> work)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.SynchronizationContext);
        try
        {
            return work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
