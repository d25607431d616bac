/*
 * One-shot signal: cleanup destroys the whole entity carrying it, so give it its own.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.AnyEntity), Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class PlayerMovedToNextRoomComponent : IComponent
{
}
