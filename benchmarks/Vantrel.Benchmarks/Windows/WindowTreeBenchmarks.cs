/*
 * Builds a scene of 110 windows under one update manager on the headless backend, then times that
 * manager's OnFrame alone, without the rest of the engine's frame. Setup registers the scene,
 * starts its load and runs frames until the load completes. The update manager is created inside
 * the scene callback, so the field is null until the scene has been built.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;

namespace Vantrel.Benchmarks.Windows;

/// <summary>
/// The per-frame pass of a tree of windows as the update manager drives it: ten top-level windows,
/// each with ten nested ones, with every top-level window visible or every other one hidden.
/// </summary>
[MemoryDiagnoser]
public class WindowTreeBenchmarks
{
    private EngineRuntime _runtime = null!;
    private UpdateManager _updateManager = null!;

    [Params(false, true)]
    public bool HalfHidden { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        _ = new SceneContainers(_runtime);
        _runtime.Scenes.Registry.Register("Bench", scene =>
        {
            var dispatch = scene.CreateObject("Updates");
            _updateManager = dispatch.AddComponent<UpdateManager>();
            scene.AddInstaller(new UpdateManagerInstaller(_updateManager, dispatch.AddComponent<LateUpdateManager>()));
            for (var i = 0; i < 10; i++)
            {
                // With HalfHidden, windows 1, 3, 5, 7 and 9 are hidden; their nested windows keep
                // their own groups active, so only the parent differs.
                var top = AddWindow(scene, $"Window {i}", null, visible: !HalfHidden || i % 2 == 0);
                for (var j = 0; j < 10; j++)
                {
                    AddWindow(scene, $"Nested {i}.{j}", top.Transform, visible: true);
                }
            }
        });
        var load = _runtime.Scenes.LoadAsync("Bench");
        while (!load.Task.IsCompleted)
        {
            _runtime.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Pass() => _updateManager.OnFrame();

    /// <summary>
    /// A null parent makes a top-level window. The group gets its state before the Window component
    /// is added.
    /// </summary>
    private static Window AddWindow(SceneBuildContext scene, string name, Transform? parent, bool visible)
    {
        var sceneObject = scene.CreateRectObject(name, parent);
        sceneObject.AddComponent<CanvasGroup>().SetActive(visible);
        return sceneObject.AddComponent<Window>();
    }
}
