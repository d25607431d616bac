using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity)]
public sealed class CombatClockComponent : IComponent
{
    public CombatClockState current;
    public CombatClockState previous;

    /// <summary>Asks for one step of the clock: a new Game entity with the request flag, handled by the next run of the clock group while the game is in Gameplay.</summary>
    public static void ProgressClock(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        contexts.game.CreateEntity().isProgressCombatClockRequest = true;
    }
}
