namespace Vantrel.Engine;

/// <summary>
/// Makes the container of each loaded scene: a child of the container of the scene's parent scene
/// (or of the root container), on which the scene's installers have run. Plugged into
/// <see cref="SceneManager.ContainerProvider"/>; without one, scenes inject nothing.
/// </summary>
public interface ISceneContainerProvider
{
    /// <summary>
    /// Called once the scene's objects are built, before any of them is created: makes the scene's
    /// container, runs its installers, injects every component of the scene's objects (inactive
    /// ones included, in hierarchy order) and returns the injector for what joins the scene later.
    /// </summary>
    ISceneInjector CreateInjector(Scene scene);

    /// <summary>Called when the scene has been unloaded.</summary>
    void Release(Scene scene);
}
