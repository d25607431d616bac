/*
 * Component whose integer serves as the entity index key.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

public sealed class IdComponent : IComponent
{
    public int Value;
}
