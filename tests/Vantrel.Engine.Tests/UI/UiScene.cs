using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

/// <summary>A headless host with one scene, a canvas on the 1080x1920 reference and an event system.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int screenWidth = 540, int screenHeight = 960)
    {
        Host = new TestHost();
        Host.Backend.ScreenSize = new Vector2Int(screenWidth, screenHeight);
        Scene = Host.LoadEmptyScene();
        Canvas = UiElements.CreateCanvas(Scene);
        Events = UiElements.CreateEventSystem(Scene);
    }

    public TestHost Host { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>A button with an image, its top-left corner at (left, top) measured down from the canvas's top-left.</summary>
    public Button AddButton(string name, float left, float top, float width = 200f, float height = 100f, Transform? parent = null)
    {
        var rect = UiElements.CreateRect(name, parent ?? Root).PlaceFromTop(left, top, width, height);
        rect.SceneObject.AddComponent<Image>().Color = Color.FromHex("#FFB020");
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>Counts the clicks a button reports.</summary>
    public static Func<int> CountClicks(Button button)
    {
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    public void Dispose() => Host.Dispose();
}
