using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Look;

/// <summary>A headless host with one scene, a reference canvas in a 540x960 window and an event system.</summary>
internal sealed class LookScene : IDisposable
{
    public LookScene()
    {
        Host.Backend.ScreenSize = new Vector2Int(540, 960);
        Scene = Host.LoadEmptyScene();
        Canvas = UiElements.CreateCanvas(Scene);
        UiElements.CreateEventSystem(Scene);
    }

    public TestHost Host { get; } = new();

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>Counts the clicks a button reports.</summary>
    public static Func<int> CountClicks(Button button)
    {
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    /// <summary>Moves the pointer to the centre of <paramref name="element"/> and holds it down for <paramref name="frames"/> frames.</summary>
    public void Hold(RectTransform element, int frames)
    {
        Host.Input.PointerPosition = UiGeometry.ScreenCenter(element);
        Host.StepFrames(1);
        Host.Input.PointerHeld = true;
        Host.StepFrames(frames);
    }

    public void Release()
    {
        Host.Input.PointerHeld = false;
        Host.StepFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
