/*
 * Counts killed enemies; KillEntitySystem creates it at 1 and then increments it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class KilledEnemiesComponent : IComponent
{
    public int value;
}
