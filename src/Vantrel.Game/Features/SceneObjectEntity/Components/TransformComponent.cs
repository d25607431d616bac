/*
 * Holds the object's transform, set beside SceneObjectComponent when SceneObjectEntity creates the
 * entity.
 */
using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class TransformComponent : IComponent
{
    public Transform instance = null!;
}
