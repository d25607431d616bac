using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// A scene loaded on the headless backend and settled for a few frames, and the engine's share of
/// drawing it without a window: tessellating every shape each frame, or with
/// <see cref="CachesShapes"/> placing one quad per shape from the shape cache. Steady state, so it
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public abstract class HeadlessSceneDrawingBenchmark
{
    private readonly FrameDrawing _frame = new();
    private SceneRenderer _renderer = null!;

    [Params(false, true)]
    public bool CachesShapes { get; set; }

    protected EngineRuntime Runtime { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new SceneRenderer { CachesShapes = CachesShapes };
        Runtime = new EngineRuntime(new HeadlessBackend());
        Runtime.Scenes.LoadAsync(RegisterScene(Runtime));
        for (var i = 0; i < 5; i++)
        {
            Runtime.RunFrame();
        }

        _renderer.Build(Runtime, _frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Dispose();

    [Benchmark]
    public int BuildFrame()
    {
        _renderer.Build(Runtime, _frame);
        return _frame.Passes[^1].List.VertexCount;
    }

    /// <summary>Registers the scene to draw and returns its name.</summary>
    protected abstract string RegisterScene(EngineRuntime runtime);
}
