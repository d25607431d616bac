using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;

namespace Vantrel.Benchmarks.UI;

/// <summary>
/// One pointer raycast over a canvas of ten full-screen windows, each a canvas group over a list of
/// 40 rows (an image, a label and a button with a caption), as screens stand in the game: all of
/// them visible, or only the front one visible and the nine others hidden the way a closed window
/// is (alpha 0, no raycasts). The pointer rests over the middle of the screen.
/// </summary>
[MemoryDiagnoser]
public class UiRaycastBenchmarks
{
    private const int Windows = 10;
    private const int Rows = 40;

    private readonly List<UiHit> _hits = [];
    private readonly UiRaycaster _raycaster = new();
    private EngineRuntime _runtime = null!;
    private Vector2 _point;

    [Params(false, true)]
    public bool OthersHidden { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        _runtime.Scenes.Registry.Register("Bench", context => Build(context.Scene));
        var load = _runtime.Scenes.LoadAsync("Bench");
        while (!load.Task.IsCompleted)
        {
            _runtime.RunFrame();
        }

        _point = new Vector2(_runtime.ScreenSize.X * 0.5f, _runtime.ScreenSize.Y * 0.5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public int Raycast()
    {
        _raycaster.Raycast(_runtime, _point, _hits);
        return _hits.Count;
    }

    private void Build(Scene scene)
    {
        var canvas = UiElements.CreateCanvas(scene);
        for (var w = 0; w < Windows; w++)
        {
            var window = UiElements.CreateRect($"Window {w}", canvas.Transform).Fill();
            var group = window.SceneObject.AddComponent<CanvasGroup>();
            var visible = !OthersHidden || w == Windows - 1;
            group.Alpha = visible ? 1f : 0f;
            group.BlocksRaycasts = visible;
            group.Interactable = visible;
            window.SceneObject.AddComponent<Image>();
            for (var r = 0; r < Rows; r++)
            {
                var row = UiElements.Create<Image>($"Row {r}", window).RectTransform.PlaceFromTop(40f, 40f + (r * 46f), 1000f, 44f);
                UiElements.Create<Label>("Text", row).RectTransform.Fill(4f);
                var button = UiElements.Create<Image>("Buy", row);
                button.RectTransform.PlaceFromTop(800f, 2f, 180f, 40f);
                button.SceneObject.AddComponent<Button>();
                UiElements.Create<Label>("Caption", button.RectTransform).RectTransform.Fill();
            }
        }
    }
}
