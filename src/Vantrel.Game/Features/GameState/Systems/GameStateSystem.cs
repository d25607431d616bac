/*
 * Runs its systems in the order added, so a GameOver requested in this step is already set when
 * the save system looks.
 */
namespace Vantrel;

/// <summary>The game-state group, first in the physics-step tree.</summary>
public sealed class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
    {
        Add(new InitGameStateSystem(contexts));
        Add(new GameStateRequestSystem(contexts));
        Add(new GameResultRequestSystem(contexts));
        Add(new CleanObjectPoolSystem(contexts));
        Add(new SaveGameOnGameOverSystem(contexts));
    }
}
