using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content;

/// <summary>The end of a round: a success panel and a failure panel, each shown for its result, and the way back to the menu.</summary>
internal static class GameOverScreen
{
    public static void Build(Transform screens)
    {
        var window = ScreenParts.CreateWindow("GameOverWindow", screens);
        window.SceneObject.AddComponent<GameStateWindow>().state = GameState.GameOver;
        ScreenParts.CreatePanel("Background", window.Transform, ScreenParts.Background).RectTransform.Fill();

        BuildResultPanel(window.Transform, "SuccessPanel", GameResult.Success, "Victory!", ScreenParts.Success);
        BuildResultPanel(window.Transform, "FailurePanel", GameResult.Failure, "Defeated", ScreenParts.Failure);

        var menu = ScreenParts.CreateButton("ContinueButton", window.Transform, "Continue", ScreenParts.SecondaryButton, ScreenParts.Text, 1400f);
        menu.SceneObject.AddComponent<GameStateButton>().dstState = GameState.MainMenu;
    }

    private static void BuildResultPanel(Transform parent, string name, GameResult result, string title, Color color)
    {
        var panel = ScreenParts.CreateWindow(name, parent);
        panel.SceneObject.AddComponent<GameResultWindow>().result = result;
        ScreenParts.CreateTitle(panel.Transform, title, 120f, color, 700f);
    }
}
