using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The main menu's corner buttons: the haptics switch and the skin window.</summary>
internal static class SettingsParts
{
    private static readonly Vector2 _cornerButtonSize = new(130f, 130f);

    /// <summary>Adds both buttons to the top-left corner of the main menu window <paramref name="menu"/>.</summary>
    public static void AddToMainMenu(Transform menu, Common.Window skins)
    {
        var haptics = LookWidgets.IconButton(menu, "HapticsButton", ExtraSprites.Vibration, ButtonStyle.Secondary);
        haptics.SceneObject.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), _cornerButtonSize);
        var toggle = haptics.SceneObject.AddComponent<ToggleHapticButton>();
        toggle.offColor = Engine.Rendering.Color.White;
        toggle.onColor = Palette.DisabledButton;

        var open = SkinWindow.OpenButton(menu, skins);
        open.SceneObject.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(190f, -40f), _cornerButtonSize);
    }
}
