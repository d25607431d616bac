using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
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
        Installers = [new BootInstaller(), LocalizationAssets.LoadInstaller()],
    };

    private static void Build(SceneBuildContext scene)
    {
        var strapper = scene.CreateObject("BootStrapper").AddComponent<BootStrapper>();
        strapper.coreScene = CoreScene.Name;

        var canvas = UiElements.CreateCanvas(scene.Scene, "LoadingScreen", LoadingScreenSortOrder);
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();

        LookWidgets.Background(canvas.Transform);
        ScreenParts.CreateProductName(canvas.Transform, 560f);
        ScreenParts.CreateSubtitle(canvas.Transform, "loading", 1640f).Localized("loading");
        ScreenParts.CreateLoadingDots(canvas.Transform, 1730f);
        canvas.SceneObject.AddComponent<BootLoadingScreenView>().canvasGroup = group;
    }
}
