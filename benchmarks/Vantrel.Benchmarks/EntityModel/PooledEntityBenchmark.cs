/*
 * Times a pool handing out and taking back a burst of objects bound to entities. Setup starts a
 * headless engine, registers a scene whose installers supply the contexts, the entity binding and
 * the pools, and runs frames until that scene has loaded. It then resolves the pool service from
 * the scene's container, prewarms it and plays one unmeasured round. The benchmark repeats that
 * round, with _handedOut remembering what has to be returned.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Injection;

namespace Vantrel.Benchmarks.EntityModel;

/// <summary>
/// Steady-state pool traffic of entity-bound objects: a burst of instances of a template whose root
/// binds a Game entity (a root part and a part on each of two children) handed out and returned, so
/// each hand-out creates an entity and walks the object's parts, and each return destroys it.
/// </summary>
[MemoryDiagnoser]
public class PooledEntityBenchmark
{
    private readonly List<SceneObject> _handedOut = [];
    private EngineRuntime _runtime = null!;
    private IObjectPoolService _pools = null!;
    private Template _template = null!;

    [Params(10, 100)]
    public int Burst { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        var containers = new SceneContainers(_runtime);
        var contexts = new Contexts();
        _runtime.Scenes.Registry.Register("Bench", scene =>
        {
            var root = scene.CreateObject("Pools");
            var pools = root.AddComponent<ObjectPoolInstaller>();
            pools.objectPoolRoot = root.Transform;
            scene.AddInstaller(new ContextsInstaller(contexts));
            scene.AddInstaller(new SceneObjectEntityInstaller());
            scene.AddInstaller(pools);
        });
        var load = _runtime.Scenes.LoadAsync("Bench");
        // This thread is the one that runs the frames, so reading Result before the task completes
        // would block the loop that the load depends on.
        while (!load.Task.IsCompleted)
        {
            _runtime.RunFrame();
        }

        _pools = containers.For(load.Task.Result).Resolve<IObjectPoolService>();
        _template = new Template("Bound", BuildBound);
        _pools.Prewarm(_template, Burst);
        HandOutAndReturn();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void HandOutAndReturn()
    {
        for (var i = 0; i < Burst; i++)
        {
            _handedOut.Add(_pools.Create(_template, new Vector3(i, 0f, 0f), Quaternion.Identity));
        }

        // Returns start only after the whole burst is out, so all its instances are in use at
        // once: a burst of 100 places them at x = 0 to 99 before the first one goes back.
        foreach (var instance in _handedOut)
        {
            _pools.Destroy(instance);
        }

        // Without this the next round would return the same instances again. Clear keeps the
        // list's capacity, so later rounds of the same size do not regrow it.
        _handedOut.Clear();
    }

    private static SceneObject BuildBound()
    {
        var root = new SceneObject("Bound");
        root.AddComponent<SceneObjectEntity>();
        root.AddComponent<Part>();
        for (var i = 0; i < 2; i++)
        {
            var child = new SceneObject("Part");
            child.AddComponent<Part>();
            child.Transform.SetParent(root.Transform);
        }

        return root;
    }

    private sealed class ContextsInstaller(Contexts contexts) : Installer
    {
        public override void InstallBindings() => Container.Bind<Contexts>().ToInstance(contexts);
    }

    private sealed class Part : SceneComponent, ISceneObjectEntity
    {
        /// <summary>
        /// Creations minus destructions seen by this part, so a matched pair of callbacks leaves it
        /// unchanged.
        /// </summary>
        public int Bound { get; private set; }

        public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity) => Bound++;

        public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity) => Bound--;
    }
}
