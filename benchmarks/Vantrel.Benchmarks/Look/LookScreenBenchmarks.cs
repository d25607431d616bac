using BenchmarkDotNet.Attributes;
using Vantrel.Benchmarks.Rendering;
using Vantrel.Engine;

namespace Vantrel.Benchmarks.Look;

/// <summary>
/// A frame of <see cref="LookScreen"/> without a window: the loop's work (button views, the title's
/// float) and the engine's share of drawing it.
/// </summary>
public class LookScreenBenchmarks : HeadlessSceneDrawingBenchmark
{
    [Benchmark]
    public void RunFrame() => Runtime.RunFrame();

    protected override string RegisterScene(EngineRuntime runtime)
    {
        LookScreen.Register(runtime);
        return "LookScreen";
    }
}
