using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The core scene: the main loop, the per-frame dispatch, the hosts of delayed calls, the world cameras,
/// the object pools, the A/B console commands, the configuration editor, the pause, the screens of the
/// three game states (one visible at a time), the upgrade tree over them, and the covers of a pause and
/// of a level change. Its container is a child of the boot scene's; the A/B-tested configuration comes
/// from the root container.
/// </summary>
public static class CoreScene
{
    public const string Name = "Core";

    private const int DialogsSortOrder = 500;

    public static SceneDefinition CreateDefinition() => new(Name, Build)
    {
        ParentSceneName = BootScene.Name,
        Installers = [new CoreInstaller()],
    };

    private static void Build(SceneBuildContext scene)
    {
        scene.CreateObject("GameController").AddComponent<GameController>();

        var updates = scene.CreateObject("UpdateManager");
        scene.AddInstaller(new UpdateManagerInstaller(updates.AddComponent<UpdateManager>(), updates.AddComponent<LateUpdateManager>()));

        // The hosts of delayed calls and of functions started together.
        var timing = scene.CreateObject("Timing");
        timing.AddComponent<Vantrel.Common.Timer>();
        timing.AddComponent<AsyncHelper>();
        scene.CreateObject("ResourcesManager").AddComponent<ResourcesManager>();

        WorldCameraRig.Build(scene);

        var pools = scene.CreateObject("ObjectPools");
        var poolInstaller = pools.AddComponent<ObjectPoolInstaller>();
        poolInstaller.objectPoolRoot = pools.Transform;
        scene.AddInstaller(poolInstaller);
        scene.AddInstaller(new ABTestConsoleInstaller());
        scene.AddInstaller(new PauseInstaller());
        scene.CreateObject("ConsoleCommands").AddComponent<ConsoleCommands>();
        scene.CreateObject("LevelConsoleCommands").AddComponent<LevelConsoleCommands>();
        scene.CreateObject("AnalyticsApplicationEvents").AddComponent<AnalyticsApplicationEvents>();
        var detectors = scene.CreateObject("InputDetectors");
        detectors.AddComponent<SwipeDetector>();
        detectors.AddComponent<SwipeDetectorContinuous>();
        scene.AddInstaller(new RuntimeConfigEditorInstaller());
        scene.CreateObject("RuntimeConfigEditor").AddComponent<RuntimeConfigEditor>();

        UiElements.CreateEventSystem(scene.Scene);
        var canvas = UiElements.CreateCanvas(scene.Scene, "UI");
        var screens = UiElements.CreateRect("Screens", canvas.Transform).Fill();
        screens.SceneObject.AddComponent<SingleWindowGroup>();

        // The upgrade tree opens over the menus, outside the one-screen-at-a-time group.
        var upgradeTree = UpgradeTreeScreen.Build(canvas.Transform);
        MainMenuScreen.Build(screens, upgradeTree);
        GameplayScreen.Build(screens);
        GameOverScreen.Build(screens, upgradeTree);
        ProgressWidgets.PauseDimmer(scene.Scene);
        ProgressWidgets.LevelChange(scene.Scene);
        var skins = SkinWindow.Build(scene, canvas.Transform);
        SettingsParts.AddToMainMenu(screens.Find("MainMenuWindow")!, skins);
        OffersPanel.Build(screens.Find("GameOverWindow")!, skins);

        // Dialogs cover the screens; the loading screen of the boot scene covers them all.
        scene.AddInstaller(new ModalInstaller { modalConfig = DialogTemplates.CreateConfig() });
        UiElements.CreateCanvas(scene.Scene, "Dialogs", DialogsSortOrder).SceneObject.AddComponent<ModalWindowRoot>();
    }
}
