/*
 * Carries a Vector2 on an Input entity that cleanup destroys, so it is short-lived.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Input, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class DragInputComponent : IComponent
{
    public Vector2 value;
}
