using Vantrel.Engine;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>Drawing a frame of <see cref="BusyScene"/>: sprites, widgets and cached texts.</summary>
public class SceneDrawingBenchmarks : HeadlessSceneDrawingBenchmark
{
    protected override string RegisterScene(EngineRuntime runtime)
    {
        BusyScene.Register(runtime);
        return "Busy";
    }
}
