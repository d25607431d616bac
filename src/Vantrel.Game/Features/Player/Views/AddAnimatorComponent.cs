using Vantrel.Engine.Animation;

namespace Vantrel;

/// <summary>Stateless processor of a character's template: gives the entity the animator on the object that holds the entity binding.</summary>
public sealed class AddAnimatorComponent : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        var animator = sceneObjectEntity.SceneObject.GetComponent<Animator>()
            ?? throw new InvalidOperationException($"'{sceneObjectEntity.SceneObject.Name}' names the {nameof(AddAnimatorComponent)} processor but has no {nameof(Animator)}.");
        sceneObjectEntity.Entity!.ReplaceAnimator(animator);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
