/*
 * Carries the damage EnemyAttackSystem reads as a strike starts; an enemy without it deals 0.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class DamageComponent : IComponent
{
    public int value;
}
