/*
 * Keeps one float in the Game context, which is new after every level load.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class LevelLengthComponent : IComponent
{
    public float value;
}
