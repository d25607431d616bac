/*
 * Carries a wanted application state on an input entity that cleanup destroys, so a request does
 * not linger.
 */
using Vantrel.Entities;

namespace Vantrel;

[Input, Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class GameStateChangeRequestComponent : IComponent
{
    public GameState newState;
}
