/*
 * Present while the pointer is held; ScreenInputSystem toggles it and listeners hear both changes.
 */
using Vantrel.Entities;

namespace Vantrel;

[Input, Event(EventScope.AnyEntity), Event(EventScope.AnyEntity, EventTrigger.Removed)]
public sealed class PressedComponent : IComponent
{
}
