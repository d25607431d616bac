using BenchmarkDotNet.Attributes;
using Vantrel.Engine;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// One whole frame of <see cref="BusyScene"/> in the real 540x960 window, drawn by the machine's
/// renderer (software under the virtual display), unpaced: the mean is the frame time, and 1 / mean
/// the frames per second the machine can reach. Needs a display (run under xvfb-run) and the Raylib
/// backend built in Release (dotnet build src/Vantrel -c Release).
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmarks
{
    private EngineRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = OpenBusyWindow();
    }

    /// <summary>The busy scene loaded in an unpaced window, settled: the scene loaded and every glyph atlas built.</summary>
    internal static EngineRuntime OpenBusyWindow()
    {
        var runtime = new EngineRuntime(RaylibLoader.OpenBackend(540, 960));
        BusyScene.Register(runtime);
        runtime.Scenes.LoadAsync("Busy");
        for (var i = 0; i < 30; i++)
        {
            runtime.RunFrame();
        }

        return runtime;
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.RunFrame();
}
