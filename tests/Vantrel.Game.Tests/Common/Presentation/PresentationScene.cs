/*
 * Builds the scene that the presentation tests share: a test host, an event system, a canvas and a
 * container binding for the active flags. The constructor registers the scene, loads it and then
 * finds its canvas, so everything is ready once construction ends. Disposing it disposes the host.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Presentation;

/// <summary>A loaded scene whose container binds <see cref="Flags"/> (holding the flag "Sale"), with a canvas "UI".</summary>
internal sealed class PresentationScene : IDisposable
{
    public PresentationScene()
    {
        // The containers attach to the runtime before the scene is loaded, so that they exist when
        // its installers are added.
        Containers = new SceneContainers(Host.Runtime);
        Host.RegisterScene("Presentation", scene =>
        {
            scene.AddInstaller(new Core.BindingsInstaller(c => c.Bind<ActiveFlags>().ToInstance(Flags)));
            UiElements.CreateEventSystem(scene.Scene);
            UiElements.CreateCanvas(scene.Scene, "UI");
        });
        Scene = Host.LoadScene("Presentation");
        Canvas = Host.Find("UI").Transform;
    }

    public ScriptableFlag Sale { get; } = new() { name = "Sale" };

    /// <summary>
    /// Left out of Flags, so tests can use it as a flag that is off.
    /// </summary>
    public ScriptableFlag Holiday { get; } = new() { name = "Holiday" };

    /// <summary>
    /// Built on first read because a property initializer cannot refer to Sale; later reads give
    /// the same instance, which is also the one bound in the container.
    /// </summary>
    public ActiveFlags Flags => field ??= new ActiveFlags { list = [Sale] };

    public TestHost Host { get; } = new();

    public SceneContainers Containers { get; }

    public Scene Scene { get; }

    public Transform Canvas { get; }

    /// <summary>The links the application was asked to open.</summary>
    public IReadOnlyList<Uri> OpenedLinks => ((RecordingUrlLauncher)Host.Runtime.Application.Environment.UrlLauncher).Launched;

    /// <summary>
    /// Without a parent the rect goes directly under the canvas.
    /// </summary>
    public RectTransform AddRect(string name, Transform? parent = null) => UiElements.CreateRect(name, parent ?? Canvas);

    public void Dispose() => Host.Dispose();
}
