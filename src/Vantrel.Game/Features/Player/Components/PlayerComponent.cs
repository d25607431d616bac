/*
 * Marks the player's entity; AddPlayerComponent sets the flag on creation and clears it on
 * destruction.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class PlayerComponent : IComponent
{
}
