using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>The first scene: the start-up sequence and the loading screen over it.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static SceneDefinition CreateDefinition() => new(Name, Build)
    {
        Installers = [new BootInstaller()],
    };

    private static void Build(SceneBuildContext scene)
    {
        var strapper = scene.CreateObject("BootStrapper").AddComponent<BootStrapper>();
        strapper.coreScene = CoreScene.Name;

        scene.CreateObject("LoadingScreen").AddComponent<BootLoadingScreenView>();
    }
}
