using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The screen of a running round; the round's own widgets go inside it.</summary>
internal static class GameplayScreen
{
    public static void Build(Transform screens)
    {
        var window = ScreenParts.CreateWindow("GameplayWindow", screens);
        window.SceneObject.AddComponent<GameStateWindow>().state = GameState.Gameplay;
        ScreenParts.CreatePanel("Background", window.Transform, ScreenParts.Background).RectTransform.Fill();
    }
}
