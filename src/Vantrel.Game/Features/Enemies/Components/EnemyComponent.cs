/*
 * Marks a Game entity as an enemy, which EnemiesInPlay selects until KilledComponent is added.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class EnemyComponent : IComponent
{
}
