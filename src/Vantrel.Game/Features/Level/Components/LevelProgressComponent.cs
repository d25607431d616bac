/*
 * Keeps one float in the Meta context and announces it to listeners on any entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class LevelProgressComponent : IComponent
{
    public float value;
}
