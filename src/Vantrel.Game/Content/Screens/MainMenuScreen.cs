using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The title screen: the product name and the Play button, which asks for Gameplay.</summary>
internal static class MainMenuScreen
{
    public static void Build(Transform screens)
    {
        var window = ScreenParts.CreateWindow("MainMenuWindow", screens);
        window.SceneObject.AddComponent<GameStateWindow>().state = GameState.MainMenu;
        ScreenParts.CreatePanel("Background", window.Transform, ScreenParts.Background).RectTransform.Fill();
        ScreenParts.CreateTitle(window.Transform, "Reelbound", 150f, ScreenParts.Text, 620f);
        ScreenParts.CreateTitle(window.Transform, "spin the reels, win the fight", 48f, ScreenParts.MutedText, 760f).SceneObject.Name = "Subtitle";

        var play = ScreenParts.CreateButton("PlayButton", window.Transform, "Play", ScreenParts.PrimaryButton, ScreenParts.PrimaryCaption, 1300f);
        play.SceneObject.AddComponent<GameStateButton>().dstState = GameState.Gameplay;
    }
}
