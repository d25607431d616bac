/*
 * Asks SpinSystem for a spin, which it starts only during Gameplay.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class SpinRequestComponent : IComponent
{
}
