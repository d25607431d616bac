/*
 * Component with one integer, held in slot 3 of TestWorld.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

public sealed class PositionComponent : IComponent
{
    public int X;
}
