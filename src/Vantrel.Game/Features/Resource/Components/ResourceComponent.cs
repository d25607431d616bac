/*
 * Carries a pickup's currency and amount, added to the round once collected.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Meta]
public sealed class ResourceComponent : IComponent
{
    public Resource value;
}
