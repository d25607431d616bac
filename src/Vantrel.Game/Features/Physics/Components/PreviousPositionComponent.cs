/*
 * Keeps a second position beside PositionComponent, so one entity can carry both.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Game, Input]
public sealed class PreviousPositionComponent : IComponent
{
    public Vector3 value;
}
