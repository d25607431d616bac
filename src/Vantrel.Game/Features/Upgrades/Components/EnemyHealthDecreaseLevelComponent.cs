/*
 * Holds the bought enemy-health level; a change affects only enemies not yet scaled.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class EnemyHealthDecreaseLevelComponent : IComponent
{
    public int value;
}
