/*
 * A flag without data whose entity cleanup destroys, so it must be read before then.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class LevelLoadedComponent : IComponent
{
}
