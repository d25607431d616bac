/*
 * Marks an entity that makes ItemChoiceScreenView draw a new offer; cleanup then destroys it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.AnyEntity), Cleanup(CleanupMode.DestroyEntity, 10)]
public sealed class OpenItemShopRequestComponent : IComponent
{
}
