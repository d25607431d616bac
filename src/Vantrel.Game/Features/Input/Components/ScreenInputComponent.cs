/*
 * Tags the one Input entity that ScreenInputSystem creates and keeps updated with the pointer.
 */
using Vantrel.Entities;

namespace Vantrel;

[Input, Unique]
public sealed class ScreenInputComponent : IComponent
{
}
