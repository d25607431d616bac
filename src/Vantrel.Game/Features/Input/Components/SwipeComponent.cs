/*
 * Carries a direction on a single Input entity, which cleanup destroys.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Input, Unique, Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class SwipeComponent : IComponent
{
    public Vector2 direction;
}
