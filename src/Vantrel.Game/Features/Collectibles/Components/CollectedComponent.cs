/*
 * Data-free flag for a taken pickup, set by PickCollectibleSystem; its own-entity event starts
 * PickupAnimationView's shrink.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.OwnEntity)]
public sealed class CollectedComponent : IComponent
{
}
