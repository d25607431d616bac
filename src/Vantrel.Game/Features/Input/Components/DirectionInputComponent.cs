/*
 * Holds one Vector2 on the only Input entity that carries this component.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Input, Unique]
public sealed class DirectionInputComponent : IComponent
{
    public Vector2 value;
}
