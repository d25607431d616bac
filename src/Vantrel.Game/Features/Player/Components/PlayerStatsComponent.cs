/*
 * Holds the run's stats; SpawnPlayerSystem reads maxHP from here, so they must exist before the
 * spawn.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique]
public sealed class PlayerStatsComponent : IComponent
{
    public CharacterStats value = null!;
}
