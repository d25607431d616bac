using Vantrel.Injection;

namespace Vantrel.Engine;

/// <summary>
/// What a scene builder works with: the scene being built and the runtime. Objects created here
/// are injected and activated when the build is done, not before.
/// </summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public EngineRuntime Runtime => Scene.Runtime;

    /// <summary>Creates an object, a root of the scene or a child of <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => Scene.CreateObject(name, parent);

    /// <summary>Creates an object with a rect transform (a UI element), a root or a child of <paramref name="parent"/>.</summary>
    public SceneObject CreateRectObject(string name, Transform? parent = null) => Scene.Place(SceneObject.CreateWithRect(name), parent);

    /// <summary>
    /// Lists an installer for the scene's container, after the definition's installers and those
    /// added before: a plain installer, a configuration asset or one of the scene's own components.
    /// </summary>
    public void AddInstaller(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        Scene.InstallerList.Add(installer);
    }

    /// <summary>Adds a detached tree as a root of the scene.</summary>
    public SceneObject Add(SceneObject root) => Scene.Add(root);

    /// <summary>Instantiates a template into this scene (under <paramref name="parent"/> when given).</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null) => Runtime.Instantiate(template, parent, Scene);
}
