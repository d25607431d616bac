/*
 * Holds the bought health level; replacing it also refills an existing player's health.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class HealthBoostLevelComponent : IComponent
{
    public int value;
}
