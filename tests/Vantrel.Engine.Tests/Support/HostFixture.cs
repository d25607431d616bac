using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Support;

/// <summary>A test host with an empty scene loaded, and helpers to add recording objects to it.</summary>
public sealed class HostFixture : IDisposable
{
    public HostFixture(double frameDelta = 1.0 / 60.0)
    {
        Host = new TestHost(frameDelta);
        Scene = Host.LoadEmptyScene();
    }

    public TestHost Host { get; }

    public Scene Scene { get; }

    public EventLog Log { get; } = new();

    public EngineRuntime Runtime => Host.Runtime;

    /// <summary>A live root object with one recording component tagged <paramref name="tag"/>.</summary>
    public RecordingComponent AddRecorder(string tag, Transform? parent = null, bool active = true)
    {
        var sceneObject = new SceneObject(tag);
        sceneObject.SetActive(active);
        var recorder = sceneObject.AddComponent(new RecordingComponent { Log = Log, Tag = tag });
        if (parent is null)
        {
            Scene.Add(sceneObject);
        }
        else
        {
            sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        return recorder;
    }

    public void Dispose() => Host.Dispose();
}
