namespace Vantrel.Engine;

/// <summary>
/// Makes the container of each loaded scene: a child of the container of the scene's parent scene
/// (or of the root container), on which the scene's installers have run. Plugged into
/// <see cref="SceneManager.ContainerProvider"/>; without one, scenes inject nothing.
/// </summary>
public interface ISceneContainerProvider
{
    /// <summary>
    /// Called once the scene's objects are built and before they are injected: makes the scene's
    /// container, runs its installers and returns the injector of its objects.
    /// </summary>
    ISceneInjector CreateInjector(Scene scene);

    /// <summary>Called when the scene has been unloaded.</summary>
    void Release(Scene scene);
}
