/*
 * Flags an enemy whose health is already scaled, so it is scaled once.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class HealthDecreasedComponent : IComponent
{
}
