/*
 * Carries one sent signal to the any-signal listeners; cleanup then destroys its entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Event(EventScope.AnyEntity), Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class SignalComponent : IComponent
{
    public Signal value = null!;
}
