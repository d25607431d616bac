/*
 * Holds the single current offer; PickOfferSystem replaces it at game over and OffersView shows
 * it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class OfferComponent : IComponent
{
    public OfferType value;
    /// <summary>
    /// PickOfferSystem steps on from this position, wrapping at the queue's end.
    /// </summary>
    public int queueIdx;
}
