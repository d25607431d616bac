/*
 * Holds the free rerolls left; ItemsRerollButton spends these before coins, one per click.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class FreeRerollsRemainingComponent : IComponent
{
    public int value;
}
