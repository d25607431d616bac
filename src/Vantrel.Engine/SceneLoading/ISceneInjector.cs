namespace Vantrel.Engine;

/// <summary>
/// Injects the components of scene objects: what a scene's container does to every object of the
/// scene (before their creation step), to instantiated templates and to trees injected on demand.
/// </summary>
public interface ISceneInjector
{
    /// <summary>Injects one component; called in hierarchy order for every component of a tree.</summary>
    void InjectComponent(SceneComponent component);
}
