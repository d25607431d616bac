using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.Look;

/// <summary>
/// A frame of <see cref="LookScreen"/> without a window: the loop's work (button views, the title's
/// float) and the engine's share of drawing it, tessellating the look's shapes every frame or placing
/// them from the shape cache. Steady state, so neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class LookScreenBenchmarks
{
    private readonly FrameDrawing _frame = new();
    private SceneRenderer _renderer = null!;
    private EngineRuntime _runtime = null!;

    [Params(false, true)]
    public bool CachesShapes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new SceneRenderer { CachesShapes = CachesShapes };
        _runtime = new EngineRuntime(new HeadlessBackend());
        LookScreen.Register(_runtime);
        _runtime.Scenes.LoadAsync("LookScreen");
        for (var i = 0; i < 5; i++)
        {
            _runtime.RunFrame();
        }

        _renderer.Build(_runtime, _frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void RunFrame() => _runtime.RunFrame();

    [Benchmark]
    public int BuildFrame()
    {
        _renderer.Build(_runtime, _frame);
        return _frame.Passes[^1].List.VertexCount;
    }
}
