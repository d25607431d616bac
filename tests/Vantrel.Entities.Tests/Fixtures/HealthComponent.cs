/*
 * Component with one integer, held in slot 0 of TestWorld.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

public sealed class HealthComponent : IComponent
{
    public int Value;
}
