using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// The engine's share of drawing a frame of <see cref="BusyScene"/>, without a window: walking the
/// scene, tessellating every sprite and widget into the draw list (or, with <see cref="CachesShapes"/>,
/// placing one quad per shape from the shape cache) and placing the (cached) texts. Steady state, so it
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneDrawingBenchmarks
{
    private SceneRenderer _renderer = null!;
    private readonly FrameDrawing _frame = new();
    private EngineRuntime _runtime = null!;

    [Params(false, true)]
    public bool CachesShapes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new SceneRenderer { CachesShapes = CachesShapes };
        _runtime = new EngineRuntime(new HeadlessBackend());
        BusyScene.Register(_runtime);
        _runtime.Scenes.LoadAsync("Busy");
        for (var i = 0; i < 5; i++)
        {
            _runtime.RunFrame();
        }

        _renderer.Build(_runtime, _frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public int BuildFrame()
    {
        _renderer.Build(_runtime, _frame);
        return _frame.Passes[^1].List.VertexCount;
    }
}
