using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Injection;

namespace Vantrel.Benchmarks.Pools;

/// <summary>
/// Steady-state pool traffic: a burst of instances of a small template (a root with two children,
/// each with a receiver of both pool messages) handed out and returned again, with the pool already
/// holding enough idle instances. With <see cref="BindsEntity"/> the template's root also binds a
/// Game entity, so each hand-out creates an entity and walks the object's parts, and each return
/// destroys it.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private readonly List<SceneObject> _handedOut = [];
    private EngineRuntime _runtime = null!;
    private IObjectPoolService _pools = null!;
    private Template _template = null!;

    [Params(10, 100)]
    public int Burst { get; set; }

    [Params(false, true)]
    public bool BindsEntity { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        var containers = new SceneContainers(_runtime);
        var contexts = new Contexts();
        _runtime.Scenes.Registry.Register("Bench", scene =>
        {
            var root = scene.CreateObject("Pools");
            var installer = root.AddComponent<ObjectPoolInstaller>();
            installer.objectPoolRoot = root.Transform;
            scene.AddInstaller(new ContextsInstaller(contexts));
            scene.AddInstaller(new SceneObjectEntityInstaller());
            scene.AddInstaller(installer);
        });
        var load = _runtime.Scenes.LoadAsync("Bench");
        while (!load.Task.IsCompleted)
        {
            _runtime.RunFrame();
        }

        _pools = containers.For(load.Task.Result).Resolve<IObjectPoolService>();
        _template = new Template("Spark", BuildSpark);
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

        foreach (var instance in _handedOut)
        {
            _pools.Destroy(instance);
        }

        _handedOut.Clear();
    }

    private SceneObject BuildSpark()
    {
        var root = new SceneObject("Spark");
        if (BindsEntity)
        {
            root.AddComponent<SceneObjectEntity>();
        }

        root.AddComponent<MessageReceiver>();
        for (var i = 0; i < 2; i++)
        {
            var child = new SceneObject("Part");
            child.AddComponent<MessageReceiver>();
            child.Transform.SetParent(root.Transform);
        }

        return root;
    }

    private sealed class ContextsInstaller(Contexts contexts) : Installer
    {
        public override void InstallBindings() => Container.Bind<Contexts>().ToInstance(contexts);
    }

    /// <summary>Counts the pool messages and, on an entity-bound object, the entity's creations and destructions.</summary>
    private sealed class MessageReceiver : SceneComponent, ISceneObjectEntity
    {
        public int Count { get; private set; }

        public int Bound { get; private set; }

        public void StartPooled() => Count++;

        public void DestroyPooled() => Count--;

        public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity) => Bound++;

        public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity) => Bound--;
    }
}
