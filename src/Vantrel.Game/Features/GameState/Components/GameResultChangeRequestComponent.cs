/*
 * Asks for a new round result through a short-lived input entity, which cleanup destroys whole.
 */
using Vantrel.Entities;

namespace Vantrel;

[Input, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class GameResultChangeRequestComponent : IComponent
{
    public GameResult newResult;
}
