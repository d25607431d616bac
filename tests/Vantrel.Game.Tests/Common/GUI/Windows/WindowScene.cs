using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Windows;

/// <summary>A loaded scene with the update dispatchers bound, built by the test's builder; windows are made with <see cref="AddWindow"/>.</summary>
internal sealed class WindowScene : IDisposable
{
    public WindowScene(Action<SceneBuildContext> build)
    {
        _ = new SceneContainers(Host.Runtime);
        Host.RegisterScene("Windows", scene =>
        {
            var dispatch = scene.CreateObject("Update dispatch");
            var installer = new UpdateManagerInstaller(dispatch.AddComponent<UpdateManager>(), dispatch.AddComponent<LateUpdateManager>());
            scene.AddInstaller(installer);
            build(scene);
        });
        Host.LoadScene("Windows");
        Host.StepFrames(1);
    }

    public TestHost Host { get; } = new();

    /// <summary>Makes a window object with its canvas group, shown (alpha 1) or hidden (alpha 0).</summary>
    public static Window AddWindow(SceneBuildContext scene, string name, bool visible, Transform? parent = null)
    {
        var sceneObject = scene.CreateRectObject(name, parent);
        sceneObject.AddComponent<CanvasGroup>().SetActive(visible);
        return sceneObject.AddComponent<Window>();
    }

    public void Dispose() => Host.Dispose();
}
