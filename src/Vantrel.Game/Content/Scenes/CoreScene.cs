using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>The core scene: the main loop, whose container is a child of the boot scene's.</summary>
public static class CoreScene
{
    public const string Name = "Core";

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
    }
}
