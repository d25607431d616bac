using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The first scene: the start-up sequence and the loading screen over everything until it is done.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    // Above every canvas of the game, so the loading screen covers the screens building up beneath.
    private const int LoadingScreenSortOrder = 1000;

    public static SceneDefinition CreateDefinition() => new(Name, Build)
    {
        Installers = [new BootInstaller()],
    };

    private static void Build(SceneBuildContext scene)
    {
        var strapper = scene.CreateObject("BootStrapper").AddComponent<BootStrapper>();
        strapper.coreScene = CoreScene.Name;

        var canvas = UiElements.CreateCanvas(scene.Scene, "LoadingScreen", LoadingScreenSortOrder);
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        ScreenParts.CreatePanel("Background", canvas.Transform, ScreenParts.Background).RectTransform.Fill();
        ScreenParts.CreateTitle(canvas.Transform, "Reelbound", 150f, ScreenParts.Text, 860f);
        ScreenParts.CreateTitle(canvas.Transform, "loading", 48f, ScreenParts.MutedText, 1000f).SceneObject.Name = "Subtitle";
        canvas.SceneObject.AddComponent<BootLoadingScreenView>().canvasGroup = group;
    }
}
