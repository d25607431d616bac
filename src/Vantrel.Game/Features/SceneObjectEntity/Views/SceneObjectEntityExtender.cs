using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// For parts added under an object whose entity may exist already: before its first frame it hands
/// its own subtree to the nearest <see cref="SceneObjectEntity"/> on itself or an ancestor, whose
/// entity-aware parts there are registered and told of the entity at once. Without such an
/// object, or before its entity exists, it does nothing.
/// </summary>
public sealed class SceneObjectEntityExtender : SceneComponent
{
    protected override void OnStart()
    {
        var owner = GetComponentInParent<SceneObjectEntity>(includeInactive: true);
        if (owner?.Entity is not null)
        {
            owner.UpdateInterfacesWithTransform(Transform);
        }
    }
}
