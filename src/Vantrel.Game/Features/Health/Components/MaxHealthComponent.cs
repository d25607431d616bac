/*
 * The divisor for health shares, set together with health by AddHealthComponent.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class MaxHealthComponent : IComponent
{
    public int value;
}
