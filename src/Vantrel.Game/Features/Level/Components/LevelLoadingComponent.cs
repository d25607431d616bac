/*
 * Carries a Task on a unique Meta entity, so that its listeners can await it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class LevelLoadingComponent : IComponent
{
    public Task task = null!;
}
