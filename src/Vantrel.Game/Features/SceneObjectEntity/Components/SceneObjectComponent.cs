/*
 * Links a Game entity to its scene object, with a primary index for finding the entity by object.
 */
using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class SceneObjectComponent : IComponent
{
    [PrimaryEntityIndex(1)]
    public SceneObject instance = null!;
}
