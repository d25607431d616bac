/*
 * Carries one clock step, raised by CombatClockComponent.ProgressClock; cleanup destroys its
 * entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Cleanup(CleanupMode.DestroyEntity, 5)]
public sealed class ProgressCombatClockRequestComponent : IComponent
{
}
