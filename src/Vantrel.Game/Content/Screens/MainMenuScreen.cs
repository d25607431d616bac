/*
 * Builds the main menu window under the shared screens parent, whose window group shows one screen
 * at a time. The upgrade tree has to be built first, because its window is wired to the button
 * here. CoreScene later finds this window by the name "MainMenuWindow" to add the settings, so the
 * name must stay in step with that lookup.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The title screen: the product name, the stored coins, the Play button, which asks for Gameplay, and the way into the upgrade tree.</summary>
internal static class MainMenuScreen
{
    public static void Build(Transform screens, UpgradeTreeWindow upgradeTree)
    {
        var window = ScreenParts.CreateWindow("MainMenuWindow", screens);
        window.SceneObject.AddComponent<GameStateWindow>().state = GameState.MainMenu;
        window.SceneObject.AddComponent<MainMenuHardwareButton>();
        LookWidgets.Background(window.Transform);

        var coins = LookWidgets.CoinCounter(window.Transform);
        // CoinCounter returns the amount's label, so its parent, the whole counter, is what gets
        // placed, 40 in from the top right corner.
        coins.Transform.Parent!.SceneObject.RectTransform!
            .Place(Vector2.One, Vector2.One, new Vector2(-40f, -40f), LookWidgets.CounterSize);
        coins.SceneObject.AddComponent<ResourceLabel>().resourceType = ResourceType.Coin;

        ScreenParts.CreateProductName(window.Transform, 560f).Enters(EntranceMotion.Pop);
        // The entrance delays grow by 0.05 from the product name down to the upgrades button, so
        // the menu appears from top to bottom.
        ScreenParts.CreateSubtitle(window.Transform, "spin the reels, win the fight", 700f).Localized("menu_tagline").Enters(EntranceMotion.Rise, 0.05f);
        BuildReels(window.Transform, 990f).Enters(EntranceMotion.Pop, 0.1f);

        var play = LookWidgets.PrimaryButton(window.Transform, "PlayButton", "Play");
        play.SceneObject.RectTransform!.CentreAt(1300f, LookWidgets.LargeButtonSize);
        play.SceneObject.AddComponent<GameStateButton>().dstState = GameState.Gameplay;
        LookWidgets.CaptionOf(play).Localized(CommonLocalizationKeys.play);
        play.Enters(EntranceMotion.Rise, 0.15f);

        var upgrades = UpgradeTreeScreen.BuildOpenButton(window.Transform, upgradeTree);
        upgrades.SceneObject.RectTransform!.CentreAt(1510f, LookWidgets.LargeButtonSize * 0.85f);
        // Opens the tree's window directly, so the tree's object must carry a Window component.
        upgrades.SceneObject.AddComponent<OpenCloseWindowButton>().Window = upgradeTree.GetComponent<Window>()!;
        upgrades.Enters(EntranceMotion.Rise, 0.2f);
    }

    /// <summary>The menu's emblem: a panel of three reel cells showing a coin, a star and a gem.</summary>
    private static Image BuildReels(Transform parent, float centreFromTop)
    {
        var panel = LookWidgets.Panel(parent, "Reels");
        // The emblem is only decoration, so its panel takes no taps.
        panel.RaycastTarget = false;
        panel.RectTransform.CentreAt(centreFromTop, new Vector2(760f, 300f));
        Vantrel.Engine.Rendering.Sprite[] symbols = [LookSprites.Coin, LookSprites.Star, LookSprites.Gem];
        for (var i = 0; i < symbols.Length; i++)
        {
            var cell = LookWidgets.Decoration(panel.Transform, "Cell", LookSprites.Cell);
            // The cells sit at -236, 0 and 236; being 212 wide, they have gaps of 24 and end 38
            // short of the panel's sides.
            cell.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2((i - 1) * 236f, 0f), new Vector2(212f));
            LookWidgets.Glyph(cell.Transform, "Symbol", symbols[i]).RectTransform.Fill(36f);
        }

        return panel;
    }
}
